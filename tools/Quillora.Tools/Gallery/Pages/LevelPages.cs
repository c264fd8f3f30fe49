namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every shipped level as it starts, with its goals and moves above the board, for reading at a glance.</summary>
internal sealed class LevelPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        ShippedTables.Levels.Select(level => new Page($"shipped-{level.Header.gid:000}", host => Start(host, level)));

    private static void Start(HeadlessHost host, LevelRows level)
    {
        host.StartLevel(level.Header.gid);
        host.StepSeconds(1);
    }
}
