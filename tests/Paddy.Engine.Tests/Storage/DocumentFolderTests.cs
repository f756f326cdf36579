/*
 * Tests small files on a real disk: DocumentFolder.Save writes a text as name.json and reports
 * trouble through its Problem event instead of throwing, while StoredFile.Read gives back either
 * bytes or a fault text. Each test builds its files in a TempFolder of its own.
 */
using System.Diagnostics;
using System.Text;

namespace Paddy.Engine.Tests;

public class DocumentFolderTests
{
    [Fact]
    public void Documents_land_whole_in_a_folder_made_on_the_first_save_and_no_name_leads_out_of_it()
    {
        using var temp = new TempFolder();
        var folder = new DocumentFolder(temp.File("replays"));

        folder.Save("last", "{\"a\":1}");
        folder.Save("last", "{\"a\":2}");

        Assert.Equal("{\"a\":2}", File.ReadAllText(temp.File("replays/last.json")));
        // The folder must hold the document alone, so the second save may leave no temporary file
        // or backup behind.
        Assert.Equal(new[] { "last.json" }, Directory.GetFiles(temp.File("replays")).Select(Path.GetFileName));
        var told = new List<string>();
        folder.Problem += told.Add;
        // Seven bad names are tried but one report is expected below, so the folder must not
        // repeat itself for each name.
        foreach (var name in new[] { "../prefs", "a/b", "", ".hidden", "x.json\0", "con:", "last\n" })
            folder.Save(name, "{}");
        // The whole temporary tree is listed, because "../prefs" would land beside the folder and
        // not in it.
        Assert.Equal(new[] { "last.json" }, Directory.GetFileSystemEntries(temp.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Where(n => n != "replays"));
        Assert.Contains("its name is not 1 to 100 letters", Assert.Single(told));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_once()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("replays"), "a file where the folder should be");
        var folder = new DocumentFolder(temp.File("replays"));
        var told = new List<string>();
        folder.Problem += told.Add;

        folder.Save("last", "{}");
        folder.Save("best-1", "{}");

        Assert.Single(told);
    }

    [Fact]
    public void A_small_read_takes_no_more_than_its_limit_and_refuses_what_is_no_small_file()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("ok.json"), "12345");
        File.WriteAllBytes(temp.File("big.json"), new byte[2048]);
        File.WriteAllText(temp.File("empty.json"), "");
        Directory.CreateDirectory(temp.File("folder.json"));
        // Opening a pipe without a writer waits for one, so a read that did not check the type
        // first would hang here.
        Process.Start("mkfifo", temp.File("pipe.json")).WaitForExit();

        Assert.Equal("12345", Encoding.UTF8.GetString(StoredFile.Read(temp.File("ok.json"), 1024).Bytes!));
        foreach (var (name, fault) in new[]
                 {
                     ("big.json", "is larger than 1024 bytes"), ("empty.json", "is empty"), ("folder.json", "is not a file but a folder, so it could not be read"),
                     ("pipe.json", "is not a file but a pipe"), ("missing.json", "does not exist"),
                 })
            Assert.Equal((null, fault), (StoredFile.Read(temp.File(name), 1024).Bytes, StoredFile.Read(temp.File(name), 1024).Fault));
    }
}
