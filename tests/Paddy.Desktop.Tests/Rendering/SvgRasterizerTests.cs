using Paddy.Desktop.Rendering;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Rendering;

public sealed class SvgRasterizerTests
{
    // A 4×4 picture: red left half, half-transparent blue bottom-right quarter, empty top-right quarter.
    private const string Quarters =
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" viewBox="0 0 4 4">
          <rect x="0" y="0" width="2" height="4" fill="#ff0000"/>
          <rect x="2" y="2" width="2" height="2" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    // Drawn at 40×20, so a picture that was not stretched to fill both ways leaves the right side empty;
    // the blue is (0, 0, 255, 128) in straight alpha and (0, 0, 128, 128) premultiplied, as the game's pictures are.
    [Theory]
    [InlineData(false, 5, 3, 255, 0, 0, 255)]
    [InlineData(false, 5, 16, 255, 0, 0, 255)]
    [InlineData(false, 35, 3, 0, 0, 0, 0)]
    [InlineData(false, 35, 16, 0, 0, 255, 128)]
    [InlineData(false, 24, 12, 0, 0, 255, 128)]
    [InlineData(true, 5, 16, 255, 0, 0, 255)]
    [InlineData(true, 35, 3, 0, 0, 0, 0)]
    [InlineData(true, 35, 16, 0, 0, 128, 128)]
    public void Stretches_the_picture_over_the_target_in_straight_or_premultiplied_alpha(bool premultiplied, int x, int y, int r, int g, int b, int a)
    {
        const int width = 40;
        var pixels = new byte[width * 20 * 4];
        SvgRasterizer.RasterizeInto(Quarters, width, 20, pixels, width * 4, premultiplied);

        var at = (y * width + x) * 4;
        Assert.Equal([r, g, b, a], pixels[at..(at + 4)].Select(v => (int)v), new WithinTwo());
    }

    [Fact]
    public void Writes_into_its_place_in_a_wider_image_and_leaves_the_rest_alone()
    {
        // The picture at 4×4 into a 10-pixel-wide image filled with 7s, one row and one pixel in.
        const int rowBytes = 10 * 4;
        var image = Enumerable.Repeat((byte)7, rowBytes * 6).ToArray();

        SvgRasterizer.RasterizeInto(Quarters, 4, 4, image.AsSpan(rowBytes + 4), rowBytes);

        byte[] Pixel(int x, int y) => image[((y * 10 + x) * 4)..((y * 10 + x) * 4 + 4)];
        Assert.Equal([255, 0, 0, 255], Pixel(1, 1).Select(v => (int)v), new WithinTwo());
        Assert.Equal([0, 0, 255, 128], Pixel(4, 4).Select(v => (int)v), new WithinTwo());
        Assert.Equal([7, 7, 7, 7], Pixel(0, 1));
        Assert.Equal([7, 7, 7, 7], Pixel(5, 1));
        Assert.Equal([7, 7, 7, 7], Pixel(1, 0));
        Assert.Equal([7, 7, 7, 7], Pixel(1, 5));
    }

    [Theory]
    [InlineData("this is not svg")]
    [InlineData("<html/>")]
    [InlineData("")]
    public void Refuses_text_that_is_not_svg(string svg)
    {
        Assert.Throws<InvalidDataException>(() => SvgRasterizer.RasterizeInto(svg, 8, 8, new byte[8 * 8 * 4], 8 * 4));
    }

    private sealed class WithinTwo : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) => Math.Abs(x - y) <= 2;

        public int GetHashCode(int value) => 0;
    }
}
