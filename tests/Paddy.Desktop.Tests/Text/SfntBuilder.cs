/*
 * Builds font files in memory, with all numbers big-endian. Format4Map or Format12Map encodes the
 * characters, Map wraps the result as a cmap table, Tables adds the other tables, and Font writes
 * header, directory and data into one array. Fields that no line here writes, such as checksums,
 * stay zero.
 */
using System.Buffers.Binary;

namespace Paddy.Desktop.Tests.Text;

/// <summary>Builds tiny fonts byte by byte, so each test controls exactly what the file holds.</summary>
internal static class SfntBuilder
{
    public const uint TrueType = 0x00010000;
    /// <summary>
    /// Passed to Font, this changes the first four bytes only; the rest keeps the layout of a
    /// single font.
    /// </summary>
    public const uint Collection = 0x74746366;

    /// <summary>Glyphs each built font claims to have; maps use ids from 1 up.</summary>
    public const byte GlyphCount = 8;

    /// <summary>
    /// Not in ascending order, so the two maps number the letters differently: Format4Map sorts
    /// first and gives U+0111 glyph 1, while Format12Map goes by position and gives U+1EA1 glyph 1.
    /// </summary>
    public static readonly int[] Vietnamese = [0x1EA1, 0x01B0, 0x0111, 0x1EBF];

    /// <summary>The smallest table set a loader needs, with the given character map.</summary>
    public static Dictionary<string, byte[]> Tables(byte[] cmap) => new()
    {
        ["cmap"] = cmap,
        ["glyf"] = new byte[4],
        ["head"] = new byte[54],
        ["hhea"] = new byte[36],
        ["hmtx"] = new byte[4],
        ["loca"] = new byte[4],
        ["maxp"] = [0, 0, 0x50, 0, 0, GlyphCount],
    };

    public static byte[] Font(IReadOnlyDictionary<string, byte[]> tables, uint magic = TrueType)
    {
        // A 12-byte header and a 16-byte record per table: seven tables make 124, where the first
        // table's data starts.
        var directory = 12 + 16 * tables.Count;
        var font = new byte[directory + tables.Values.Sum(t => t.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(font, magic);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Count);
        var record = 12;
        var offset = directory;
        foreach (var (tag, data) in tables)
        {
            // Tags must be four ASCII characters, so shorter names are padded with spaces, as in
            // "CFF ".
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(font, record);
            // Offsets count from the start of the file, not from the end of the directory.
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 12), (uint)data.Length);
            // Tables follow each other without padding, so the last one ends on the file's last
            // byte and any cut damages it.
            data.CopyTo(font, offset);
            record += 16;
            offset += data.Length;
        }

        return font;
    }

    /// <summary>
    /// A (3, 1) format 4 map, one segment per codepoint. Through deltas, a segment holds just its codepoint;
    /// through the glyph array, it starts two codepoints earlier, so the lookup must index into the array.
    /// </summary>
    public static byte[] Format4Map(int[] codepoints, bool viaGlyphArray)
    {
        const int lead = 2;
        var sorted = codepoints.Order().ToArray();
        // One segment more than there are codepoints, for the closing 0xFFFF segment.
        var segments = sorted.Length + 1;
        var slots = viaGlyphArray ? lead + 1 : 0;
        // Four codepoints make five segments and 56 bytes; the glyph array adds three 2-byte slots
        // per codepoint, 80 in all.
        var subtable = new byte[16 + 8 * segments + 2 * slots * sorted.Length];
        var s = subtable.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)subtable.Length);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(2 * segments));
        // Four parallel arrays with two padding bytes after the first. With five segments they
        // start at 14, 26, 36 and 46, and the glyph array at 56.
        int Ends(int i) => 14 + 2 * i;
        int Starts(int i) => 16 + 2 * segments + 2 * i;
        int Deltas(int i) => 16 + 4 * segments + 2 * i;
        int RangeOffsets(int i) => 16 + 6 * segments + 2 * i;
        for (var i = 0; i < sorted.Length; i++)
        {
            var glyph = i + 1;
            BinaryPrimitives.WriteUInt16BigEndian(s[Ends(i)..], (ushort)sorted[i]);
            if (viaGlyphArray)
            {
                // The two codepoints before the wanted one get slots left at 0, the missing glyph.
                // Codepoints must lie at least three apart here, or segments would overlap.
                BinaryPrimitives.WriteUInt16BigEndian(s[Starts(i)..], (ushort)(sorted[i] - lead));
                // The offset counts from this entry to the segment's first slot in the glyph array.
                var firstSlot = RangeOffsets(segments) + 2 * slots * i;
                // With five segments, entry 0 sits at 46 and its slots at 56, so it holds 10;
                // entry 1 at 48 points to 62 and holds 14.
                BinaryPrimitives.WriteUInt16BigEndian(s[RangeOffsets(i)..], (ushort)(firstSlot - RangeOffsets(i)));
                BinaryPrimitives.WriteUInt16BigEndian(s[(firstSlot + 2 * lead)..], (ushort)glyph);
            }
            else
            {
                BinaryPrimitives.WriteUInt16BigEndian(s[Starts(i)..], (ushort)sorted[i]);
                // Deltas work modulo 65536: for U+0111 (273) and glyph 1 the cast stores 65264,
                // and 273 + 65264 wraps to 1. The range offset stays 0, which selects the delta.
                BinaryPrimitives.WriteUInt16BigEndian(s[Deltas(i)..], (ushort)(glyph - sorted[i]));
            }
        }

        BinaryPrimitives.WriteUInt16BigEndian(s[Ends(sorted.Length)..], 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(s[Starts(sorted.Length)..], 0xFFFF);
        // 0xFFFF + 1 wraps to 0, so the closing segment maps to the missing glyph.
        BinaryPrimitives.WriteUInt16BigEndian(s[Deltas(sorted.Length)..], 1);
        return Map(3, 1, subtable);
    }

    /// <summary>A (3, 10) format 12 map, one group per codepoint.</summary>
    public static byte[] Format12Map(int[] codepoints)
    {
        // A 16-byte header, then 12 bytes per group: first codepoint, last codepoint and first
        // glyph id.
        var subtable = new byte[16 + 12 * codepoints.Length];
        var s = subtable.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)subtable.Length);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], (uint)codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(s[(16 + 12 * i)..], (uint)codepoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(s[(20 + 12 * i)..], (uint)codepoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(s[(24 + 12 * i)..], (uint)(i + 1));
        }

        return Map(3, 10, subtable);
    }

    private static byte[] Map(ushort platform, ushort encoding, byte[] subtable)
    {
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        // The 4-byte table header and one 8-byte encoding record come first, so the subtable
        // starts at 12.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }
}
