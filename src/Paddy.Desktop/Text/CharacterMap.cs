/*
 * Checks whether a font's character table covers a whole set of codepoints. MapsAll picks one
 * subtable through FindUnicodeSubtable, then looks up each codepoint with the reader for that
 * subtable's format, stopping at the first one missing. Zero means "no glyph" throughout. The
 * readers do few bounds checks of their own: U16 and U32 slice the data, and a slice outside it
 * throws, which MapsAll turns into false.
 */
using System.Buffers.Binary;

namespace Paddy.Desktop.Text;

/// <summary>
/// Reads a font's 'cmap' table the way raylib's loader does: the last Unicode subtable wins,
/// and only formats 4 and 12 are understood here.
/// </summary>
internal static class CharacterMap
{
    /// <summary>True when every codepoint maps to a glyph the font has; false for any malformed table.</summary>
    public static bool MapsAll(ReadOnlySpan<byte> cmap, IEnumerable<int> codepoints, int glyphCount)
    {
        try
        {
            var subtable = FindUnicodeSubtable(cmap);
            if (subtable < 0)
            {
                return false;
            }

            var data = cmap[subtable..];
            foreach (var codepoint in codepoints)
            {
                // An unknown format yields glyph 0 and so counts as missing.
                var glyph = U16(data, 0) switch
                {
                    4 => Format4Glyph(data, codepoint),
                    12 => Format12Glyph(data, codepoint),
                    _ => 0,
                };
                if (glyph == 0 || glyph >= glyphCount)
                {
                    return false;
                }
            }

            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            // An offset or count that points past the table: the font is broken.
            return false;
        }
    }

    private static int FindUnicodeSubtable(ReadOnlySpan<byte> cmap)
    {
        // Held as a long because the offset is an unsigned 32-bit value that may not fit an int;
        // one at or past the table's end becomes -1.
        var chosen = -1L;
        int count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            // Records follow a 4-byte header and take 8 bytes each: platform, encoding, offset.
            var record = 4 + 8 * i;
            int platform = U16(cmap, record);
            int encoding = U16(cmap, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                chosen = U32(cmap, record + 4);
            }
        }

        return chosen < cmap.Length ? (int)chosen : -1;
    }

    private static int Format4Glyph(ReadOnlySpan<byte> data, int codepoint)
    {
        // Format 4 stores 16-bit codes, so higher codepoints cannot be in it.
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var segments = U16(data, 6) / 2;
        var ends = 14;
        // Two padding bytes sit between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after the codepoint
            // is the only candidate; if it starts later, the codepoint lies in a gap.
            if (U16(data, ends + 2 * i) < codepoint)
            {
                continue;
            }

            int start = U16(data, starts + 2 * i);
            if (start > codepoint)
            {
                return 0;
            }

            int delta = U16(data, deltas + 2 * i);
            var rangeOffsetAt = rangeOffsets + 2 * i;
            int rangeOffset = U16(data, rangeOffsetAt);
            if (rangeOffset == 0)
            {
                // The delta wraps at 16 bits: codepoint 0x41 with delta 0xFFC4 makes 0x10005,
                // masked to glyph 5.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts bytes from its own position in the table, not from the
            // subtable's start. A stored 0 stays missing and gets no delta.
            int glyph = U16(data, rangeOffsetAt + rangeOffset + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int Format12Glyph(ReadOnlySpan<byte> data, int codepoint)
    {
        var groups = U32(data, 12);
        // The long arithmetic keeps a huge group count from wrapping around and passing this
        // check.
        if (16 + 12L * groups > data.Length)
        {
            return 0;
        }

        for (var i = 0; i < groups; i++)
        {
            var group = 16 + 12 * i;
            var first = U32(data, group);
            var last = U32(data, group + 4);
            if (codepoint >= first && codepoint <= last)
            {
                // Glyphs run in step with the codepoints: a group from 0x1EA0 with first glyph 500
                // gives 503 for 0x1EA3. The cap keeps the cast from going negative, which would
                // slip past the glyphCount test.
                return (int)Math.Min(int.MaxValue, U32(data, group + 8) + (codepoint - first));
            }
        }

        return 0;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
