/*
 * Checks which folders DataFolder offers for saved data and how its lock keeps a folder to one
 * holder at a time. The candidate tests compare paths alone, while the lock tests work on disk in
 * a TempFolder. xUnit builds a new instance for each test, so temp and told start fresh, and
 * Dispose lets go of the folder afterwards. The told list receives what Lock reports through its
 * callback, which lets a test demand silence or exactly one message.
 */
namespace Paddy.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<string> told = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void WithoutAnOverrideThePlatformDataFolderComesFirstAndTheTemporaryFolderNext()
    {
        var folders = DataFolder.Candidates(null);

        Assert.All(folders, f => Assert.True(Path.IsPathFullyQualified(f), f));
        Assert.All(folders, f => Assert.Equal(DataFolder.AppFolderName, Path.GetFileName(f)));
        Assert.Equal(Path.Combine(Path.GetFullPath(Path.GetTempPath()), DataFolder.AppFolderName), folders[^1]);
        // A blank override counts as no override: two spaces give the same list as null.
        Assert.Equal(folders, DataFolder.Candidates("  "));
    }

    [Fact]
    public void AnOverrideIsTheOnlyCandidateAndBecomesAbsolute()
    {
        var absolute = Path.Combine(Path.GetTempPath(), "paddy-override");

        Assert.Equal([absolute], DataFolder.Candidates(absolute));
        var relative = Assert.Single(DataFolder.Candidates(Path.Combine("saves", "slot1")));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "slot1"), relative);
    }

    [Fact]
    public void AFolderIsHeldUntilItsLockIsLetGo()
    {
        var first = DataFolder.Lock(temp.Path, told.Add)!;

        var e = Assert.Throws<DataFolderInUseException>(() => DataFolder.Lock(temp.Path, told.Add));
        Assert.Equal(temp.Path, e.Folder);
        // Lock throws while first is held; once it is disposed, even the same process can take the
        // folder again.
        first.Dispose();
        using var again = DataFolder.Lock(temp.Path, told.Add);

        Assert.Equal(temp.Path, again!.Folder);
        Assert.Empty(told);
        // The refused attempt and the second lock leave just the lock file behind.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsToldOnceAndTheGamePlaysWithoutSaving()
    {
        // A regular file where a parent folder should be: no user, root included, can make the folder.
        File.WriteAllText(temp.File("blocker"), "not a folder");
        var folder = Path.Combine(temp.File("blocker"), "data");

        Assert.Null(DataFolder.Lock(folder, told.Add));

        var message = Assert.Single(told);
        Assert.Contains(folder, message);
        Assert.Contains("without saving", message);
    }
}
