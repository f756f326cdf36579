/*
 * Sorts a step's bodies into buckets, one per cell and layer, and answers pair, ray and circle
 * queries from them. Build must run first, and again whenever the bodies change, because it keeps
 * a reference to them and the buckets store their indices. A body is listed in each cell its box
 * covers, so Pairs and Circle take care to report it once.
 */
namespace Paddy.Bench.Baseline;

/// <summary>
/// The baseline's broad phase: a dense grid of 1×1 cells over the field, each cell with one list per
/// layer, filled by counting sort each step. It finds the overlapping pairs whose layers touch (each
/// pair once, in the cell of its overlap's lower corner), casts horizontal rays along a row of cells
/// and gathers bodies within a circle.
/// </summary>
public sealed class UniformGrid
{
    const int Layers = 8;
    readonly int originX;
    readonly int originY;
    readonly int width;
    readonly int height;
    /// <summary>
    /// Bucket c occupies entries from start[c] up to start[c + 1]; the one extra element gives the
    /// last bucket its end.
    /// </summary>
    readonly int[] start;
    readonly int[] fill;
    int[] entries = new int[1024];
    Bodies bodies = null!;

    public UniformGrid(int minX, int minY, int maxX, int maxY)
    {
        originX = minX;
        originY = minY;
        width = maxX - minX + 1;
        height = maxY - minY + 1;
        start = new int[width * height * Layers + 1];
        fill = new int[width * height * Layers];
    }

    /// <summary>
    /// Floor rounds negative positions down, where a plain cast would round towards zero: with an
    /// origin of -8, x = -0.5 falls in column 7. Clamping files anything outside the field in the
    /// edge cells, and queries clamp the same way, so it can still be found.
    /// </summary>
    int CellX(float x) => Math.Clamp((int)MathF.Floor(x) - originX, 0, width - 1);
    int CellY(float y) => Math.Clamp((int)MathF.Floor(y) - originY, 0, height - 1);

    public void Build(Bodies b)
    {
        bodies = b;
        Array.Clear(fill);
        var total = 0;
        for (var i = 0; i < b.Count; i++)
            total += (CellX(b.MaxX[i]) - CellX(b.MinX[i]) + 1) * (CellY(b.MaxY[i]) - CellY(b.MinY[i]) + 1);
        // The old contents are not needed, so a larger array simply replaces it.
        if (entries.Length < total) entries = new int[total * 2];
        for (var i = 0; i < b.Count; i++)
            for (var x = CellX(b.MinX[i]); x <= CellX(b.MaxX[i]); x++)
                for (var y = CellY(b.MinY[i]); y <= CellY(b.MaxY[i]); y++)
                    fill[(x * height + y) * Layers + b.Layer[i]]++;
        // Turns counts into offsets: counts 2, 0, 3 give starts 0, 2, 2 and an end of 5. Each
        // count is zeroed to become the bucket's write cursor in the last pass.
        var at = 0;
        for (var c = 0; c < fill.Length; c++)
        {
            start[c] = at;
            at += fill[c];
            fill[c] = 0;
        }
        start[fill.Length] = at;
        for (var i = 0; i < b.Count; i++)
            for (var x = CellX(b.MinX[i]); x <= CellX(b.MaxX[i]); x++)
                for (var y = CellY(b.MinY[i]); y <= CellY(b.MaxY[i]); y++)
                {
                    var c = (x * height + y) * Layers + b.Layer[i];
                    entries[start[c] + fill[c]++] = i;
                }
    }

    /// <summary>Writes the overlapping pairs of bodies as (i &lt;&lt; 32) | j and returns how many.</summary>
    public int Pairs(ref long[] into)
    {
        var n = 0;
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var cell = (x * height + y) * Layers;
                // Stops at Layers - 1 because Touches has seven entries, one fewer than the
                // buckets of a cell.
                for (var la = 0; la < Layers - 1; la++)
                {
                    if (start[cell + la] == start[cell + la + 1]) continue;
                    var touches = Bodies.Touches[la];
                    // Starting at la visits each pair of layers once; Touches is symmetric, so no
                    // pair is missed.
                    for (var lb = la; lb < Layers - 1; lb++)
                        if ((touches & (1 << lb)) != 0) Compare(cell + la, cell + lb, x, y, ref into, ref n);
                }
            }
        return n;
    }

    void Compare(int bucketA, int bucketB, int x, int y, ref long[] into, ref int n)
    {
        var b = bodies;
        for (var p = start[bucketA]; p < start[bucketA + 1]; p++)
        {
            var i = entries[p];
            // Within a single bucket, starting after p avoids pairing a body with itself or
            // meeting a pair twice.
            for (var q = bucketA == bucketB ? p + 1 : start[bucketB]; q < start[bucketB + 1]; q++)
            {
                var j = entries[q];
                // The comparisons are strict, so boxes that only share an edge do not touch.
                if (!(b.MinX[i] < b.MaxX[j] && b.MinX[j] < b.MaxX[i] && b.MinY[i] < b.MaxY[j] && b.MinY[j] < b.MaxY[i])) continue;
                // Two boxes may share several cells, but only one holds the lower corner of their
                // overlap. Boxes spanning x 0.8–1.5 and 0.9–1.4 meet in columns 0 and 1, and count
                // only in column 0.
                if (CellX(MathF.Max(b.MinX[i], b.MinX[j])) != x || CellY(MathF.Max(b.MinY[i], b.MinY[j])) != y) continue;
                if (n == into.Length) Array.Resize(ref into, n * 2);
                into[n++] = ((long)i << 32) | (uint)j;
            }
        }
    }

    /// <summary>The nearest body on the layers of <paramref name="mask"/> hit by a horizontal ray, or -1.</summary>
    public int Ray(float ox, float oy, float dir, float length, int mask)
    {
        var b = bodies;
        // One row is enough, since a body that spans oy is listed in that row too.
        var row = CellY(oy);
        var x0 = CellX(dir > 0 ? ox : ox - length);
        var x1 = CellX(dir > 0 ? ox + length : ox);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var x = x0; x <= x1; x++)
            for (var layer = 0; layer < Layers; layer++)
            {
                if ((mask & (1 << layer)) == 0) continue;
                var c = (x * height + row) * Layers + layer;
                for (var p = start[c]; p < start[c + 1]; p++)
                {
                    var i = entries[p];
                    if (oy < b.MinY[i] || oy > b.MaxY[i]) continue;
                    var d = dir > 0 ? b.MinX[i] - ox : ox - b.MaxX[i];
                    // The near edge lies behind the origin: a box that still covers the origin
                    // counts as distance 0, and one wholly behind gets -1 and is dropped below.
                    if (d < 0f) d = dir > 0 ? (b.MaxX[i] >= ox ? 0f : -1f) : (b.MinX[i] <= ox ? 0f : -1f);
                    if (d < 0f || d > length || d >= bestDistance) continue;
                    bestDistance = d;
                    best = i;
                }
            }
        return best;
    }

    /// <summary>Writes the bodies on <paramref name="mask"/> whose boxes touch the circle, and returns how many.</summary>
    public int Circle(float cx, float cy, float r, int mask, int[] into)
    {
        var b = bodies;
        var n = 0;
        for (var x = CellX(cx - r); x <= CellX(cx + r); x++)
            for (var y = CellY(cy - r); y <= CellY(cy + r); y++)
            for (var layer = 0; layer < Layers; layer++)
            {
                if ((mask & (1 << layer)) == 0) continue;
                var c = (x * height + y) * Layers + layer;
                for (var p = start[c]; p < start[c + 1]; p++)
                {
                    var i = entries[p];
                    // The box point nearest the centre decides, so a body counts even when only
                    // its edge reaches into the circle.
                    var nx = Math.Clamp(cx, b.MinX[i], b.MaxX[i]) - cx;
                    var ny = Math.Clamp(cy, b.MinY[i], b.MaxY[i]) - cy;
                    // Bodies beyond the buffer's length are left out, not reported.
                    if (nx * nx + ny * ny >= r * r || n == into.Length) continue;
                    // A body listed in several cells comes up repeatedly; without this check a
                    // blast would hurt it once per cell.
                    var seen = false;
                    for (var k = 0; k < n; k++) seen |= into[k] == i;
                    if (!seen) into[n++] = i;
                }
            }
        return n;
    }
}
