using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Paddy.Engine;

public sealed partial class PreferenceFile
{
    const int MaxBytes = 1 << 20;

    /// <summary>What a name holds: nothing, a good preference file (with its bytes), or something that is not one and why.</summary>
    readonly record struct Found(bool Exists, PreferenceData? Data, byte[]? Bytes, string? Fault, bool Unreadable)
    {
        public static readonly Found Nothing = new(false, null, null, null, false);

        public static Found Damaged(string fault) => new(true, null, null, fault, false);
    }

    static Found Inspect(string path)
    {
        try
        {
            if (!Path.Exists(path)) return Found.Nothing;
            var target = DurableFile.Target(path);
            // A link to a file not made yet: the first save makes it.
            if (!Path.Exists(target)) return Found.Nothing;
            // Pipes and devices have no length: they are refused before they are opened, since opening one can wait forever.
            var length = new FileInfo(target).Length;
            if (length == 0) return Found.Damaged("is empty or not a file");
            if (length > MaxBytes) return Found.Damaged("is larger than 1 MiB");
            var bytes = DurableFile.ReadAtMost(target, MaxBytes + 1);
            if (bytes.Length == 0) return Found.Damaged("is empty or not a file");
            if (bytes.Length > MaxBytes) return Found.Damaged("is larger than 1 MiB");
            var data = Parse(bytes);
            return data == null ? Found.Damaged("was damaged") : new Found(true, data, bytes, null, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Found(true, null, null, $"could not be read ({e.Message})", true);
        }
    }

    /// <summary>Parses preference text; null when it is not a well-formed preference file.</summary>
    public static PreferenceData? Parse(ReadOnlySpan<byte> utf8)
    {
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
                if (section.Name == "int")
                {
                    if (section.Value.ValueKind != JsonValueKind.Object) return null;
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v)) return null;
                        data.Ints[p.Name] = v;
                    }
                }
                else if (section.Name == "string")
                {
                    if (section.Value.ValueKind != JsonValueKind.Object) return null;
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.String) return null;
                        data.Strings[p.Name] = p.Value.GetString()!;
                    }
                }
                // Sections a newer version may add are ignored.
            }
            foreach (var k in data.Ints.Keys)
                if (data.Strings.ContainsKey(k)) return null;
            return data;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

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
