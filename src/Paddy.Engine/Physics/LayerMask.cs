/*
 * Packs layer numbers into an int, one bit per layer: layers 0 and 3 give 9.
 */
namespace Paddy.Engine;

/// <summary>Bit masks of physics layers.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
