using System.Text;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// Campaigns of one's own in the data folder: each folder <c>mods/NAME/</c> holding <c>levels.json</c>
/// and, if it likes, <c>plants.json</c>, checked by the same rules as the game's own data. A broken one
/// is kept with the one line that says why; none of them stops the game. Names and files come from
/// outside: a name is letters, digits, '-' and '_' only, and every file is read through the storage
/// layer, no further than 1 MiB.
/// </summary>
public static class ModFolder
{
    public const string FolderName = "mods";
    public const int MaxCampaigns = 64;
    const int MaxBytes = 1 << 20;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The campaigns found under <paramref name="dataFolder"/>, by name; none when it has no mods folder.
    /// Only the first <see cref="MaxCampaigns"/> folders in name order are read, and <paramref name="tell"/>
    /// is told once when there are more.
    /// </summary>
    public static IReadOnlyList<ModCampaign> Load(string? dataFolder, Action<string>? tell = null)
    {
        if (dataFolder == null) return Array.Empty<ModCampaign>();
        var names = StoredFolder.Folders(Path.Combine(dataFolder, FolderName));
        if (names.Count > MaxCampaigns)
            tell?.Invoke($"{Path.Combine(dataFolder, FolderName)} holds {names.Count} folders: only the first {MaxCampaigns} in name order are read as campaigns, up to {Printable(names[MaxCampaigns - 1])}");
        return names.Take(MaxCampaigns).Select(name => One(Path.Combine(dataFolder, FolderName, name), name)).ToArray();
    }

    /// <summary>Why the campaign that <c>--mod</c> names cannot be played, in one line, or null when it can.</summary>
    public static string? Refusal(IReadOnlyList<ModCampaign> mods, string name, string? dataDir)
    {
        var found = mods.FirstOrDefault(m => m.Name == name);
        if (found == null)
        {
            var data = DataFolder.Candidates(dataDir).FirstOrDefault();
            var folder = data is { } d ? Path.Combine(d, FolderName, name) : Path.Combine(FolderName, name);
            return mods.Count == MaxCampaigns && FileEntry.At(folder).Kind == EntryKind.Folder
                ? $"--mod {name}: only the first {MaxCampaigns} campaigns in name order are read from {Path.GetDirectoryName(folder)}, and {name} comes after them"
                : $"--mod {name}: there is no folder {folder}";
        }
        return found.Fault == null ? null : $"--mod {name}: the campaign cannot be played: {found.Fault}";
    }

    /// <summary>Levels of the campaign played: the game's own when <paramref name="name"/> is null.</summary>
    public static int Levels(IReadOnlyList<ModCampaign> mods, string? name) =>
        mods.FirstOrDefault(m => m.Name == name)?.Data?.Levels.level.Length ?? Config.defaultMaxLevel;

    static ModCampaign One(string folder, string name)
    {
        if (!Campaigns.IsName(name))
            return new ModCampaign(Printable(name), null, "the folder's name must be 1 to 32 letters, digits, '-' or '_', beginning with a letter or a digit");
        var levels = StoredFile.Read(Path.Combine(folder, "levels.json"), MaxBytes);
        if (levels.Bytes == null) return new ModCampaign(name, null, $"mods/{name}/levels.json {levels.Fault}");
        var plantsPath = Path.Combine(folder, "plants.json");
        var plants = FileEntry.At(plantsPath).Exists ? StoredFile.Read(plantsPath, MaxBytes) : (FileRead?)null;
        if (plants is { Bytes: null } missing) return new ModCampaign(name, null, $"mods/{name}/plants.json {missing.Fault}");
        return Read(name, plants?.Bytes, levels.Bytes);
    }

    /// <summary>
    /// A campaign from the bytes of its files as they were read from <c>mods/NAME/</c> (no
    /// <paramref name="plants"/>: the game's own plant kinds): its data when they pass the checks, else
    /// the one line that says why not.
    /// </summary>
    public static ModCampaign Read(string name, byte[]? plants, byte[] levels)
    {
        var levelsText = Text(levels);
        if (levelsText == null) return new ModCampaign(name, null, $"mods/{name}/levels.json is not UTF-8 text");
        var plantsText = plants == null ? null : Text(plants);
        if (plants != null && plantsText == null) return new ModCampaign(name, null, $"mods/{name}/plants.json is not UTF-8 text");
        try
        {
            return new ModCampaign(name, GameData.ParseMod(name, plantsText, levelsText), null);
        }
        catch (ContentException e)
        {
            return new ModCampaign(name, null, Printable(e.Message));
        }
    }

    static string? Text(byte[] bytes)
    {
        try
        {
            // A file saved by an editor that writes a byte-order mark is still the player's campaign.
            return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // Keeps a name or a message on one line whatever the folder holds.
    static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}
