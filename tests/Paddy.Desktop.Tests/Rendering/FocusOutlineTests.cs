using Paddy.Desktop.Rendering;
using Raylib_cs;

namespace Paddy.Desktop.Tests.Rendering;

/// <summary>While a dialog that took the focus still ignores the keys, its outline's light line runs round the button as the wait fills.</summary>
public class FocusOutlineTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 150f)]
    [InlineData(0.5f, 300f)]
    [InlineData(0.7f, 420f)]
    [InlineData(0.9f, 540f)]
    [InlineData(1f, 600f)]
    public void The_wait_fills_that_share_of_the_way_round_clockwise_from_the_top_left(float share, float length)
    {
        var box = new Rectangle(100, 50, 200, 100);

        var bars = FocusOutline.Filled(box, 4f, share).ToList();

        Assert.Equal(length, bars.Sum(b => MathF.Max(b.Width, b.Height)), 2);
        Assert.All(bars, b => Assert.True(b.X >= box.X && b.Y >= box.Y && b.X + b.Width <= box.X + box.Width && b.Y + b.Height <= box.Y + box.Height));
        if (bars.Count > 0) Assert.Equal((100f, 50f), (bars[0].X, bars[0].Y));
        // Past half the way, the band has come round the right side to the bottom, and runs left along it.
        if (length is > 300f and < 500f) Assert.Equal(300f - (length - 300f), bars[2].X, 2);
    }
}
