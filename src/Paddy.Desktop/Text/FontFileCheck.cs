using System.Buffers.Binary;
using Paddy.Engine;

namespace Paddy.Desktop.Text;

/// <summary>
/// Decides whether a file is a font that raylib's loader can read safely and that covers Vietnamese.
/// NOTE: the native loader trusts the file's table directory; a truncated or foreign file can crash
/// the process there, so every candidate must pass this check first.
/// </summary>
public static class FontFileCheck
{
    private const int MinimumSize = 12;
    private const long MaximumSize = 64L * 1024 * 1024;
    private const int MaximumTables = 256;
    private const int TableRecordSize = 16;

    // Letters that only a font with Vietnamese coverage maps: ạ, ư, đ, ế.
    private static readonly int[] VietnameseSample = [0x1EA1, 0x01B0, 0x0111, 0x1EBF];

    // Tables the loader reads, with the smallest length it reads from each.
    private static readonly (string Tag, int MinLength)[] RequiredTables =
        [("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4)];

    /// <summary>Reads the file through the storage layer, refusing anything from 64 MB up, and checks its bytes.</summary>
    /// <returns>The file's bytes when it is usable, else null.</returns>
    public static byte[]? Read(string path) =>
        StoredFile.Read(path, (int)MaximumSize - 1).Bytes is { } font && IsUsable(font) ? font : null;

    /// <summary>Checks the font's header, table directory and character map; never throws.</summary>
    public static bool IsUsable(ReadOnlySpan<byte> font)
    {
        if (font.Length < MinimumSize || font.Length >= MaximumSize || !HasSingleFontMagic(font))
        {
            return false;
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        var directoryEnd = MinimumSize + (long)numTables * TableRecordSize;
        if (numTables is 0 or > MaximumTables || directoryEnd > font.Length)
        {
            return false;
        }

        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (var i = 0; i < numTables; i++)
        {
            var record = font.Slice(MinimumSize + i * TableRecordSize, TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > font.Length)
            {
                return false;
            }

            tables[System.Text.Encoding.ASCII.GetString(record[..4])] = ((int)offset, (int)length);
        }

        var hasOutlines = (tables.ContainsKey("glyf") && tables.ContainsKey("loca")) || tables.ContainsKey("CFF ");
        if (!hasOutlines || !RequiredTables.All(t => tables.TryGetValue(t.Tag, out var table) && table.Length >= t.MinLength))
        {
            return false;
        }

        // Like the loader, trust every glyph id when the font does not say how many glyphs it has.
        var glyphCount = tables.TryGetValue("maxp", out var maxp) && maxp.Length >= 6
            ? BinaryPrimitives.ReadUInt16BigEndian(font[(maxp.Offset + 4)..])
            : ushort.MaxValue;
        var cmap = tables["cmap"];
        return CharacterMap.MapsAll(font.Slice(cmap.Offset, cmap.Length), VietnameseSample, glyphCount);
    }

    // Collections ('ttcf') are refused: raylib reads the first font's tables at offset 0 only.
    private static bool HasSingleFontMagic(ReadOnlySpan<byte> font) =>
        BinaryPrimitives.ReadUInt32BigEndian(font) is 0x00010000 or 0x74727565 or 0x4F54544F;
}
