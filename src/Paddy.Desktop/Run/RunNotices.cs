using System.Globalization;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// Every notice the window shows, in one place: which text, and how long it matters (for the whole run,
/// or for a moment). Saving matters for the whole run; the rest is told once and can go.
/// </summary>
public static class RunNotices
{
    public static readonly Notice AlreadyOpen = ForTheRun(nameof(NoticeTexts.AlreadyOpen), NoticeTexts.AlreadyOpen);
    public static readonly Notice OpenedAgain = ForAMoment(nameof(NoticeTexts.OpenedAgain), NoticeTexts.OpenedAgain);
    public static readonly Notice NoSound = ForAMoment(nameof(NoticeTexts.NoSound), NoticeTexts.NoSound);
    public static readonly Notice FontBroken = ForAMoment(nameof(NoticeTexts.FontBroken), NoticeTexts.FontBroken);
    public static readonly Notice Clamped = ForAMoment(nameof(NoticeTexts.ProgressClamped), NoticeTexts.ProgressClamped);

    public static Notice FontRefused(string? font) => ForAMoment(nameof(NoticeTexts.FontRefused), NoticeTexts.FontRefused, font ?? "");

    public static Notice ModsCut(string? dataDir) => ForAMoment(nameof(NoticeTexts.ModsCut), NoticeTexts.ModsCut,
        ModFolder.MaxCampaigns.ToString(CultureInfo.InvariantCulture), Path.Combine(DataFolder.Candidates(dataDir).FirstOrDefault() ?? "", ModFolder.FolderName));

    /// <summary>
    /// The notice for the folder the run holds, or could not hold: none when progress is kept where it
    /// always is; where it is kept instead; or that it is not kept, and what stood in the way.
    /// </summary>
    public static Notice? ForFolder(DataFolderLock? folder, string? dataDir)
    {
        var usual = DataFolder.Candidates(dataDir).FirstOrDefault();
        if (folder is { Held: true })
            return folder.Folder == usual ? null : ForTheRun(nameof(NoticeTexts.KeptElsewhere), NoticeTexts.KeptElsewhere, folder.Folder, usual ?? "");
        if (usual == null) return ForTheRun(nameof(NoticeTexts.NotSavingNowhere), NoticeTexts.NotSavingNowhere);
        var lockFile = Path.Combine(usual, DataFolderLock.FileName);
        return FileEntry.At(lockFile).Refusal != null
            ? ForTheRun(nameof(NoticeTexts.NotSavingLock), NoticeTexts.NotSavingLock, lockFile)
            : ForTheRun(nameof(NoticeTexts.NotSavingFolder), NoticeTexts.NotSavingFolder, usual);
    }

    /// <summary>The notice for a load of the progress that met trouble, by where its values came from (see <see cref="PreferenceFile.LoadedFrom"/>).</summary>
    public static Notice ForLoad(string loadedFrom) => loadedFrom switch
    {
        "backup" => ForAMoment(nameof(NoticeTexts.ProgressRestored), NoticeTexts.ProgressRestored),
        "empty" => ForAMoment(nameof(NoticeTexts.ProgressAfresh), NoticeTexts.ProgressAfresh),
        _ => ForAMoment(nameof(NoticeTexts.ProgressPartly), NoticeTexts.ProgressPartly),
    };

    public static Notice ForSave(string folder) => ForTheRun(nameof(NoticeTexts.CannotSave), NoticeTexts.CannotSave, folder);

    public static Notice ForReplays(string folder) => ForAMoment(nameof(NoticeTexts.ReplayNotSaved), NoticeTexts.ReplayNotSaved, folder);

    static Notice ForTheRun(string name, Bilingual text, params string[] values) => Notice.ForTheRun(name, text, values);

    static Notice ForAMoment(string name, Bilingual text, params string[] values) => Notice.ForAMoment(name, text, values);
}
