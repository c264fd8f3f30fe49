/*
 * Checks that the data folder shows changes at once, keeps them through failing writes and refuses
 * names or folders it must not use. The tests start on the real temporary folder of DiskTest. Some
 * make the store fail through BeforeStep, then compare what DataFolder reads with what lies on
 * disk or what a reopened store finds.
 */
namespace Quillora.Engine.Tests.Storage;

public sealed class DataFolderTests : DiskTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothStoresShowEveryChangeAtOnce(bool inMemory)
    {
        // DiskTest has already opened a store on disk, which the memory store replaces for this
        // case.
        if (inMemory)
            DataFolder.Open(new MemoryStore());

        DataFolder.WriteText("cache/a", "\uFEFFone");
        DataFolder.WriteText("cache/deep/b", "two");
        DataFolder.WriteText("cached", "three");
        DataFolder.AppendLine("cached", "!");
        DataFolder.Move("cached", "moved");
        // The byte order mark written in front is not read back.
        Assert.Equal("one", DataFolder.ReadText("cache/a"));
        Assert.Equal(["cache/a", "cache/deep/b"], DataFolder.List("cache/"));

        DataFolder.WriteText("cache/c", "deleted before it is safe");
        // The write may still be waiting here, so the later flush must not bring the file back.
        DataFolder.Delete("cache/c");
        DataFolder.DeleteFolder("cache");
        DataFolder.Flush();
        Step();
        Assert.Empty(DataFolder.List("cache"));
        Assert.False(DataFolder.Exists("cached"));
        Assert.Equal("three!\n", DataFolder.ReadText("moved"));
    }

    /// <summary>
    /// Parent steps, a padded "..", rooted paths, backslashes, a drive prefix and an empty name are
    /// refused alike by writing, moving and deleting.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("a/.. /outside")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\outside")]
    [InlineData("C:outside")]
    [InlineData("")]
    public void ANameThatCouldLeaveTheFolderIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.WriteText(name, ""));
        Assert.Throws<ArgumentException>(() => DataFolder.Move("file", name));
        Assert.Throws<ArgumentException>(() => DataFolder.DeleteFolder(name));
    }

    [Fact]
    public void AnAppendedFileKeepsItsNewestWholeLinesWithinTheCap()
    {
        // A line takes 4 bytes with its line end, so three fill the cap of 12 and the next one
        // starts a new file. After 33 such rounds 199 stands alone, and .old holds just the latest
        // full file.
        for (var line = 100; line < 200; line++)
            DataFolder.AppendLine("events.jsonl", $"{line}", cap: 12);

        Assert.Equal("196\n197\n198\n", DataFolder.ReadText("events.jsonl.old"));
        Assert.Equal("199\n", DataFolder.ReadText("events.jsonl"));
    }

    [Fact]
    public void AFullDiskIsLoggedOnceAndTheFileIsSavedWhenThereIsRoom()
    {
        Store.BeforeStep = (_, _) => throw new IOException("No space left on device");
        DataFolder.WriteText("save", "one");
        DataFolder.WriteText("save", "two");
        DataFolder.Flush();
        Step();

        Assert.Contains("No space", Assert.Single(Errors).Message, StringComparison.Ordinal);
        Assert.Equal("two", DataFolder.ReadText("save"));
        Errors.Clear();

        // Set on the old store, before Reopen replaces it: the text can be read afterwards only if
        // it reached the disk on the way.
        Store.BeforeStep = null;
        Reopen();
        Assert.Equal("two", DataFolder.ReadText("save"));
    }

    [Theory]
    [InlineData(nameof(WriteStep.Fill))]
    [InlineData(nameof(WriteStep.Flush))]
    [InlineData(nameof(WriteStep.Rename))]
    public void AWriteThatFailsHalfwayLeavesNoHalfWrittenCopyBehind(string failingStep)
    {
        var failing = Enum.Parse<WriteStep>(failingStep);
        DataFolder.WriteText("save", "one");
        // Puts "one" on disk first, so that there is an older copy for the failing write to spare.
        DataFolder.Flush();
        Store.BeforeStep = (_, step) =>
        {
            if (step == failing)
                throw new IOException("No space left on device");
        };
        DataFolder.WriteText("save", "two");
        DataFolder.Flush();
        Step();

        Assert.Empty(Directory.GetFiles(Folder, "*" + DiskStore.AsideSuffix, SearchOption.AllDirectories));
        Assert.Equal("one", File.ReadAllText(OnDisk("save")));
        Assert.Equal("two", DataFolder.ReadText("save"));
        Errors.Clear();
    }

    [Fact]
    public void TheGameRunsOnAFolderThatCannotBeWritten()
    {
        // A file stands where the folder's parent would be, so the folder cannot be made.
        File.WriteAllText(OnDisk("blocker"), "");
        DataFolder.Open(new DiskStore(OnDisk("blocker/data")));
        LogFile.Attach();

        Prefs.SetInt("coins", 5);
        Step();
        DataFolder.Flush();
        Step(10);

        Assert.Equal(5, Prefs.GetInt("coins"));
        // The folder, both preference files and the log: once each, although each report is itself logged.
        Assert.Equal(4, Errors.Count);
        Errors.Clear();
    }

    [Fact]
    public void OnlyOneGameAtATimeHoldsAFolder()
    {
        string refusal = Assert.Throws<FolderInUseException>(() => new DiskStore(Folder)).Message;
        DataFolder.Close();
        new DiskStore(Folder).Dispose();

        // Without its lock the folder could be shared unseen, so the game refuses it just as it refuses a second game.
        File.Delete(OnDisk(".lock"));
        Directory.CreateDirectory(OnDisk(".lock/held"));
        Assert.Equal(refusal, Assert.Throws<FolderInUseException>(() => new DiskStore(Folder)).Message);
        // The refused opening must not clear away what stands in the lock's place.
        Assert.Equal("held", Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(OnDisk(".lock")))));
        Assert.Empty(Errors);
    }

    [Fact]
    public void SettingsInTheDataFolderWinAndABrokenOneIsIgnoredWithoutBeingQuoted()
    {
        // The comment and the trailing comma are accepted; "limit" holds text, so reading it as a
        // number gives the fallback 3 and one error.
        DataFolder.WriteText("settings/keys.json", """{ "token": "secret", "limit": "secret", /* note */ }""");
        DataFolder.WriteText("settings/broken.json", """{ "token": secret }""");

        Assert.Equal("secret", Settings.Text("keys", "token"));
        Assert.Equal(3, Settings.Get("keys", "limit", 3));
        Assert.Equal("", Settings.Text("broken", "token"));
        // Counts only reports that do not quote the value, one from each file.
        Assert.Equal(2, Errors.RemoveAll(error => !error.Message.Contains("secret", StringComparison.Ordinal)));
    }
}
