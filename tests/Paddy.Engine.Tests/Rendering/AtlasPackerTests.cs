/*
 * Checks AtlasPacker.Pack through its results: seeded random sizes must give boxes that stay on
 * their page with the padding between them, chosen sizes must need a known number of pages, and a
 * size that fits no page must throw. Placements are matched to sizes by index, so Pack has to
 * answer in the order it was given.
 */
using System.Drawing;
using Paddy.Engine;

namespace Paddy.Engine.Tests;

public sealed class AtlasPackerTests
{
    private const int Page = AtlasPacker.PageSize;

    [Theory]
    [InlineData(1, 50, 16, 600)]
    [InlineData(2, 400, 1, 300)]
    [InlineData(3, 1500, 8, 120)]
    public void Random_images_stay_inside_their_pages_and_apart(int seed, int count, int min, int max)
    {
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count)
            .Select(_ => new Size(random.Next(min, max + 1), random.Next(min, max + 1)))
            .ToArray();

        var placements = AtlasPacker.Pack(sizes);

        // Zip stops at the shorter sequence, so a missing placement would go unnoticed below
        // without this count.
        Assert.Equal(sizes.Length, placements.Length);
        var boxes = sizes.Zip(placements, (s, p) => (p.Page, Box: new Rectangle(p.X, p.Y, s.Width, s.Height))).ToArray();
        Assert.All(boxes, b => Assert.True(new Rectangle(0, 0, Page, Page).Contains(b.Box), $"{b.Box} leaves the page"));
        // Page numbers must run from 0 without a gap: pages 0 and 2 alone would fail against the
        // range 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, boxes.Max(b => b.Page) + 1), boxes.Select(b => b.Page).Distinct().Order());
        foreach (var group in boxes.GroupBy(b => b.Page))
        {
            // Images exactly the padding apart grow into boxes that share an edge, which
            // IntersectsWith does not count as overlap.
            var onPage = group.Select(b => Grown(b.Box)).ToArray();
            for (var i = 0; i < onPage.Length; i++)
            {
                for (var j = i + 1; j < onPage.Length; j++)
                {
                    Assert.False(onPage[i].IntersectsWith(onPage[j]), $"{onPage[i]} is too close to {onPage[j]}");
                }
            }
        }
    }

    // Sizes chosen so that, padding included, they tile a page exactly or overflow it by one image.
    [Theory]
    [InlineData(1, 2048, 2048, 1)]
    [InlineData(4, 1023, 1023, 1)]
    [InlineData(5, 1023, 1023, 2)]
    [InlineData(400, 100, 100, 1)]
    [InlineData(401, 100, 100, 2)]
    [InlineData(3, 2048, 1400, 3)]
    public void Uses_no_more_pages_than_the_images_need(int count, int width, int height, int pages)
    {
        var placements = AtlasPacker.Pack(Enumerable.Repeat(new Size(width, height), count).ToArray());

        Assert.Equal(pages, placements.Select(p => p.Page).Distinct().Count());
    }

    [Theory]
    [InlineData(2049, 10)]
    [InlineData(10, 2049)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void Refuses_an_image_that_cannot_go_on_a_page(int width, int height)
    {
        // A size that fits comes first, so one bad size must refuse the whole call.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([new Size(16, 16), new Size(width, height)]));
    }

    // Half the padding on every side: two grown boxes touch only if the images are closer than the padding.
    private static Rectangle Grown(Rectangle box) =>
        new(box.X * 2 - AtlasPacker.Padding, box.Y * 2 - AtlasPacker.Padding,
            box.Width * 2 + AtlasPacker.Padding * 2, box.Height * 2 + AtlasPacker.Padding * 2);
}
