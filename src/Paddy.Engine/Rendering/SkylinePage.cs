using System.Drawing;

namespace Paddy.Engine;

/// <summary>
/// One square page filled bottom-left style: the skyline is the run of top edges of what is placed
/// so far, and each new rectangle goes where its top ends lowest.
/// </summary>
internal sealed class SkylinePage(int size)
{
    private readonly List<(int X, int Y, int Width)> skyline = [(0, 0, size)];

    public bool TryAdd(int width, int height, out Point corner)
    {
        corner = Point.Empty;
        var bestIndex = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var y = RestingHeight(i, width);
            if (y >= 0 && y + height <= size && y + height < bestTop)
            {
                bestIndex = i;
                bestTop = y + height;
                corner = new Point(skyline[i].X, y);
            }
        }

        if (bestIndex < 0)
        {
            return false;
        }

        Raise(bestIndex, corner, width, height);
        return true;
    }

    // The height at which a rectangle starting at segment i rests on the skyline, or -1 if it sticks out.
    private int RestingHeight(int index, int width)
    {
        var x = skyline[index].X;
        if (x + width > size)
        {
            return -1;
        }

        var y = 0;
        for (var i = index; i < skyline.Count && skyline[i].X < x + width; i++)
        {
            y = Math.Max(y, skyline[i].Y);
        }

        return y;
    }

    private void Raise(int index, Point corner, int width, int height)
    {
        var right = corner.X + width;
        skyline.Insert(index, (corner.X, corner.Y + height, width));
        // Segments now covered are cut back or dropped.
        var next = index + 1;
        while (next < skyline.Count && skyline[next].X < right)
        {
            var (x, y, w) = skyline[next];
            if (x + w <= right)
            {
                skyline.RemoveAt(next);
            }
            else
            {
                skyline[next] = (right, y, x + w - right);
                break;
            }
        }
    }
}
