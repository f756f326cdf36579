/*
 * Feeds whole, damaged and unsuitable font files to FontFileCheck.Read, which gives null for a
 * file it refuses. Most contents are built in memory with SfntBuilder and then changed by With,
 * Without or Patched, so that a case differs from a usable font in a single respect. Each is
 * written to a temporary folder that Dispose removes.
 */
using System.Buffers.Binary;
using Paddy.Desktop.Text;
using static Paddy.Desktop.Tests.Text.SfntBuilder;

namespace Paddy.Desktop.Tests.Text;

public sealed class FontFileCheckTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-font-");

    public static TheoryData<string, byte[]?, bool> Files()
    {
        var good = Font(Tables(Format4Map(Vietnamese, viaGlyphArray: false)));
        // Offsets follow the sfnt layout. The table count stands at byte 4, so 0xFFFF claims 65535
        // tables. In the character map, byte 8 begins the first subtable's 32-bit offset, and
        // 0x7FFF in its upper half points some two billion bytes on. The changed maxp table ends
        // in 3, a glyph count too low for the ids in the map.
        var data = new TheoryData<string, byte[]?, bool>
        {
            { "missing", null, false },
            { "empty", [], false },
            { "text", "this is not a font, only some words\n"u8.ToArray(), false },
            { "random bytes", RandomBytes(4096), false },
            { "format 4 through deltas", good, true },
            { "format 4 through the glyph array", Font(Tables(Format4Map(Vietnamese, viaGlyphArray: true))), true },
            { "format 12", Font(Tables(Format12Map(Vietnamese))), true },
            { "Latin letters only", Font(Tables(Format4Map(['A', 'B', 'C'], viaGlyphArray: false))), false },
            { "one Vietnamese letter missing", Font(Tables(Format12Map(Vietnamese[..^1]))), false },
            { "glyph ids past the glyph count",
                Font(With(Tables(Format12Map(Vietnamese)), "maxp", [0, 0, 0x50, 0, 0, 3])), false },
            { "collection", Font(Tables(Format4Map(Vietnamese, false)), Collection), false },
            { "CFF outlines", Font(With(Without("glyf", "loca"), "CFF ", new byte[8])), true },
            { "no outlines", Font(Without("glyf")), false },
            { "no head", Font(Without("head")), false },
            { "head too short", Font(With(Without("head"), "head", new byte[20])), false },
            { "last table cut short", good[..^2], false },
            { "huge table count", Patched(good, 4, 0xFFFF), false },
            { "subtable offset past the map", Font(Tables(Patched(Format12Map(Vietnamese), 8, 0x7FFF))), false },
        };

        var own = OwnFont.Read();
        data.Add("the game's own font", own, true);
        data.Add("the game's own font cut in half", own[..(own.Length / 2)], false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Accepts_only_whole_fonts_that_map_Vietnamese(string name, byte[]? content, bool usable)
    {
        // The case's name doubles as the file name. Null content writes nothing, so that path
        // stays absent, whereas an empty array makes a file of zero bytes.
        var path = Path.Combine(folder.FullName, name + ".ttf");
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        Assert.Equal(usable, FontFileCheck.Read(path) is not null);
    }

    // What stands at the name is looked at before anything is opened: a pipe would hold the start-up forever.
    [Fact]
    public void A_pipe_a_folder_or_a_link_to_either_is_refused_at_once()
    {
        var pipe = Path.Combine(folder.FullName, "pipe.ttf");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        // The folder is named like a font, so the extension alone cannot decide the outcome.
        var inner = folder.CreateSubdirectory("inner.ttf").FullName;
        var link = Path.Combine(folder.FullName, "link.ttf");
        // The link leads to the pipe, so looking only at the link itself would not reveal what
        // opening it would reach.
        File.CreateSymbolicLink(link, pipe);

        foreach (var path in new[] { pipe, inner, link }) Assert.Null(FontFileCheck.Read(path));
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Starts from the tables of a usable font; a tag that is not among them is passed over without
    /// an error.
    /// </summary>
    private static Dictionary<string, byte[]> Without(params string[] tags)
    {
        var tables = Tables(Format4Map(Vietnamese, false));
        foreach (var tag in tags)
        {
            tables.Remove(tag);
        }

        return tables;
    }

    /// <summary>
    /// Replaces the table or adds it, in the dictionary it was given, which it returns only so that
    /// calls can be nested.
    /// </summary>
    private static Dictionary<string, byte[]> With(Dictionary<string, byte[]> tables, string tag, byte[] data)
    {
        tables[tag] = data;
        return tables;
    }

    /// <summary>
    /// Works on a copy because the same good font serves several cases. Font files store numbers
    /// with the high byte first, hence the big-endian write.
    /// </summary>
    private static byte[] Patched(byte[] original, int at, ushort value)
    {
        var copy = original.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
