using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Paddy.Engine;

/// <summary>
/// Preferences in <c>prefs.json</c> (<c>{"int": {...}, "string": {...}}</c>) in a data folder.
/// A save writes a temporary file, flushes it to disk and renames it over the old file, whose previous
/// content stays in <c>prefs.json.bak</c>. A missing, empty or damaged file is recovered from the
/// backup, or the store starts empty; a damaged file is kept aside as <c>prefs.json.corrupt-&lt;time&gt;</c>.
/// Nothing here throws: a folder that cannot be written leaves the game playing from memory.
/// </summary>
public sealed class PreferenceFile : IPreferenceStorage
{
    public const string FileName = "prefs.json";
    const long MaxBytes = 1 << 20;
    readonly HashSet<string> reported = new();
    readonly Func<DateTime> now;

    public PreferenceFile(string folder, Func<DateTime>? clock = null)
    {
        Folder = Path.GetFullPath(folder);
        now = clock ?? (() => DateTime.Now);
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string BackupPath => FilePath + ".bak";

    /// <summary>Problems met while loading or saving, each told once (the desktop prints them on standard error).</summary>
    public event Action<string>? Problem;

    /// <summary>Where the last load took its values from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    public PreferenceData Load()
    {
        try
        {
            var main = Read(FilePath, out var mainExists);
            if (main != null)
            {
                LoadedFrom = "file";
                return main;
            }
            if (mainExists) SetAside(FilePath);
            var backup = Read(BackupPath, out var backupExists);
            if (backup != null)
            {
                LoadedFrom = "backup";
                if (mainExists) Tell("load", $"{FilePath} was damaged; progress was restored from {BackupPath}");
                return backup;
            }
            if (backupExists) SetAside(BackupPath);
            if (mainExists) Tell("load", $"{FilePath} was damaged and no good backup exists; starting afresh");
        }
        catch (Exception e)
        {
            Tell("load", $"could not read preferences in {Folder}: {e.Message}");
        }
        LoadedFrom = "empty";
        return new PreferenceData();
    }

    public void Save(PreferenceData data)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Serialize(data);
            var tmp = FilePath + ".tmp";
            WriteDurably(tmp, bytes);
            if (File.Exists(FilePath) && Read(FilePath, out _) != null)
            {
                var bakTmp = BackupPath + ".tmp";
                WriteDurably(bakTmp, File.ReadAllBytes(FilePath));
                Move(bakTmp, BackupPath);
            }
            Move(tmp, FilePath);
        }
        catch (Exception e)
        {
            Tell("save", $"cannot save preferences in {Folder} ({e.Message}); playing on without saving");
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

    static PreferenceData? Read(string path, out bool exists)
    {
        exists = File.Exists(path);
        if (!exists) return null;
        var info = new FileInfo(path);
        if (info.Length == 0 || info.Length > MaxBytes) return null;
        return Parse(File.ReadAllBytes(path));
    }

    void SetAside(string path)
    {
        try
        {
            var stamp = now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var target = $"{FilePath}.corrupt-{stamp}";
            for (var i = 1; File.Exists(target); i++) target = $"{FilePath}.corrupt-{stamp}-{i}";
            File.Move(path, target);
        }
        catch (Exception e)
        {
            Tell("aside", $"could not keep the damaged file {path} aside: {e.Message}");
        }
    }

    static void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(true);
    }

    static void Move(string from, string to)
    {
        // NOTE: on Windows a reader (a virus scanner, a backup tool) can hold the target for a moment.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                File.Move(from, to, overwrite: true);
                return;
            }
            catch (IOException) when (OperatingSystem.IsWindows() && attempt < 5)
            {
                Thread.Sleep(20 * (attempt + 1));
            }
        }
    }

    void Tell(string kind, string message)
    {
        if (reported.Add(kind)) Problem?.Invoke(message);
    }
}
