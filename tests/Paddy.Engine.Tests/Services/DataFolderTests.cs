namespace Paddy.Engine.Tests;

public class DataFolderTests
{
    [Fact]
    public void DefaultIsAnAbsoluteFolderOfTheGameUnderThePlatformDataFolder()
    {
        var folder = DataFolder.Resolve(null);

        Assert.True(Path.IsPathFullyQualified(folder), folder);
        Assert.Equal(DataFolder.AppFolderName, Path.GetFileName(folder));
        Assert.Equal(folder, DataFolder.Resolve("  "));
    }

    [Fact]
    public void OverrideWinsAndBecomesAbsolute()
    {
        var absolute = Path.Combine(Path.GetTempPath(), "paddy-override");

        Assert.Equal(absolute, DataFolder.Resolve(absolute));
        var relative = DataFolder.Resolve(Path.Combine("saves", "slot1"));
        Assert.True(Path.IsPathFullyQualified(relative));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "slot1"), relative);
    }
}
