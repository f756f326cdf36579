using System.Drawing;

namespace Paddy.Engine;

/// <summary>Packs images onto as few square texture pages as it can, largest first.</summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;

    /// <summary>Empty pixels kept between images so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    /// <returns>One placement per size, in the order given.</returns>
    /// <exception cref="ArgumentException">A size is empty or larger than a page.</exception>
    public static AtlasPlacement[] Pack(IReadOnlyList<Size> sizes)
    {
        foreach (var size in sizes)
        {
            if (size.Width <= 0 || size.Height <= 0 || size.Width > PageSize || size.Height > PageSize)
            {
                throw new ArgumentException(
                    $"an image of {size.Width}×{size.Height} px does not fit a {PageSize} px page", nameof(sizes));
            }
        }

        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width);
        var pages = new List<SkylinePage>();
        var placements = new AtlasPlacement[sizes.Count];
        foreach (var i in order)
        {
            // Each image claims its padding on the right and below; the page is widened by the same
            // amount, so an image may still touch the far edges.
            var width = sizes[i].Width + Padding;
            var height = sizes[i].Height + Padding;
            var corner = Point.Empty;
            var page = 0;
            while (page < pages.Count && !pages[page].TryAdd(width, height, out corner))
            {
                page++;
            }

            if (page == pages.Count)
            {
                var fresh = new SkylinePage(PageSize + Padding);
                fresh.TryAdd(width, height, out corner);
                pages.Add(fresh);
            }

            placements[i] = new AtlasPlacement(page, corner.X, corner.Y);
        }

        return placements;
    }
}
