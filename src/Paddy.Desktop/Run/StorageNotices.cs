using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>What the window says when the data folder, the progress in it or a replay let the game down.</summary>
public static class StorageNotices
{
    /// <summary>
    /// The notice for the folder the run holds, or could not hold: none when progress is kept where it
    /// always is; where it is kept instead; or that it is not kept, and what stood in the way.
    /// </summary>
    public static Notice? ForFolder(DataFolderLock? folder, string? dataDir)
    {
        var usual = DataFolder.Candidates(dataDir).FirstOrDefault();
        if (folder is { Held: true })
            return folder.Folder == usual ? null : Notice.ForTheRun(nameof(NoticeTexts.KeptElsewhere), NoticeTexts.KeptElsewhere, folder.Folder, usual ?? "");
        if (usual == null) return Notice.ForTheRun(nameof(NoticeTexts.NotSavingNowhere), NoticeTexts.NotSavingNowhere);
        var lockFile = Path.Combine(usual, DataFolderLock.FileName);
        return FileEntry.At(lockFile).Refusal != null
            ? Notice.ForTheRun(nameof(NoticeTexts.NotSavingLock), NoticeTexts.NotSavingLock, lockFile)
            : Notice.ForTheRun(nameof(NoticeTexts.NotSavingFolder), NoticeTexts.NotSavingFolder, usual);
    }

    /// <summary>The notice for a load of the progress that met trouble, by where its values came from (see <see cref="PreferenceFile.LoadedFrom"/>).</summary>
    public static Notice ForLoad(string loadedFrom) => loadedFrom switch
    {
        "backup" => Notice.ForAMoment(nameof(NoticeTexts.ProgressRestored), NoticeTexts.ProgressRestored),
        "empty" => Notice.ForAMoment(nameof(NoticeTexts.ProgressAfresh), NoticeTexts.ProgressAfresh),
        _ => Notice.ForAMoment(nameof(NoticeTexts.ProgressPartly), NoticeTexts.ProgressPartly),
    };

    public static Notice ForSave(string folder) => Notice.ForTheRun(nameof(NoticeTexts.CannotSave), NoticeTexts.CannotSave, folder);

    public static Notice ForReplays(string folder) => Notice.ForAMoment(nameof(NoticeTexts.ReplayNotSaved), NoticeTexts.ReplayNotSaved, folder);

    public static readonly Notice Clamped = Notice.ForAMoment(nameof(NoticeTexts.ProgressClamped), NoticeTexts.ProgressClamped);
}
