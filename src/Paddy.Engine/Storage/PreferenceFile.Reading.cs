using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Paddy.Engine;

public sealed partial class PreferenceFile
{
    const int MaxBytes = 1 << 20;

    /// <summary>What a name holds: nothing, a good preference file (with its bytes and the values left out of it), or something that is not one and why.</summary>
    readonly record struct Found(FileRead Read, PreferenceData? Data, IReadOnlyList<string> Ignored)
    {
        public bool Exists => Read.Found;
        public bool Unreadable => Read.Unreadable;
        public string? Fault => Data == null ? Read.Fault ?? "was damaged" : null;
    }

    static Found Inspect(string path)
    {
        var read = StoredFile.Read(path, MaxBytes);
        if (read.Bytes == null) return new Found(read, null, []);
        var data = Parse(read.Bytes, out var ignored);
        return new Found(read, data, ignored);
    }

    /// <summary>Parses preference text; null when it is not a well-formed preference file or any value in it is unusable.</summary>
    public static PreferenceData? Parse(ReadOnlySpan<byte> utf8)
    {
        var data = Parse(utf8, out var ignored);
        return ignored.Count == 0 ? data : null;
    }

    /// <summary>
    /// Parses preference text, leaving out on its own each value that no store can hold (a number that is
    /// not a whole number in range, a text among the numbers, a section that is no object), named in
    /// <paramref name="ignored"/>; null only when the text is no JSON object at all, or not UTF-8, which
    /// only damage makes.
    /// </summary>
    public static PreferenceData? Parse(ReadOnlySpan<byte> utf8, out List<string> ignored)
    {
        ignored = new List<string>();
        // A file hand-edited in an editor that writes a byte-order mark is still the player's progress.
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 8 });
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var data = new PreferenceData();
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (section.Name is not ("int" or "string"))
                {
                    // Sections a newer version may add are ignored.
                    continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    ignored.Add($"the section \"{section.Name}\"");
                    continue;
                }
                foreach (var p in section.Value.EnumerateObject())
                {
                    if (section.Name == "int" && p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) data.Ints[p.Name] = v;
                    else if (section.Name == "string" && p.Value.ValueKind == JsonValueKind.String) data.Strings[p.Name] = p.Value.GetString()!;
                    else ignored.Add($"\"{Printable(p.Name)}\"");
                }
            }
            // One key cannot be a number and a text at once: the number is kept, as progress is numbers.
            foreach (var k in data.Ints.Keys)
                if (data.Strings.Remove(k)) ignored.Add($"the text of \"{Printable(k)}\"");
            return data;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    // Keeps a key on one line whatever the file holds.
    static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));

    // Texts stay readable in the file (Vietnamese letters are written as themselves, not as escapes).
    static readonly JavaScriptEncoder Readable = JavaScriptEncoder.Create(UnicodeRanges.All);

    public static byte[] Serialize(PreferenceData data)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = Readable }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var (k, v) in data.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var (k, v) in data.Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
