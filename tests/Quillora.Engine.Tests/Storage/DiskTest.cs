namespace Quillora.Engine.Tests.Storage;

/// <summary>An engine whose data folder is a real, temporary one.</summary>
public abstract class DiskTest : EngineTest
{
    private readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("quillora-");

    protected DiskTest() => Reopen();

    protected string Folder => Path.Combine(parent.FullName, "data");
    protected DiskStore Store { get; private set; } = null!;

    public override void Dispose()
    {
        DataFolder.Close();
        parent.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>Ends the run without a commit, and begins the next.</summary>
    protected void Reopen(Action? meanwhile = null)
    {
        DataFolder.Reset();
        meanwhile?.Invoke();
        DataFolder.Open(Store = new DiskStore(Folder));
    }

    protected string OnDisk(string name) => Path.Combine(Folder, name);
}
