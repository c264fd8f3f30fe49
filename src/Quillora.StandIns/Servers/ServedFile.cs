using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // A server's own files, not the player's data.

namespace Quillora.StandIns.Servers;

/// <summary>
/// A file that an in-process server keeps on disk, as a real server would, and not in memory. It has no name on disk:
/// it is removed the moment it is made and lives only as long as this process holds it, so that nothing is left
/// behind however the process ends.
/// </summary>
public sealed class ServedFile
{
    private readonly SafeFileHandle handle;

    private ServedFile(SafeFileHandle handle, long length) => (this.handle, Length) = (handle, length);

    public long Length { get; }

    /// <summary>A file of <paramref name="head"/> and then <paramref name="body"/>.</summary>
    public static ServedFile Write(ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        var path = Path.Combine(Path.GetTempPath(), "quillora-served-" + Path.GetRandomFileName());
        var handle = File.OpenHandle(
            path,
            FileMode.CreateNew,
            FileAccess.ReadWrite,
            FileShare.Read | FileShare.Delete,
            FileOptions.DeleteOnClose
        );
        File.Delete(path);
        RandomAccess.Write(handle, head, 0);
        RandomAccess.Write(handle, body, head.Length);
        return new ServedFile(handle, head.Length + body.Length);
    }

    public byte[] ReadAll()
    {
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        Read(bytes, 0);
        return bytes;
    }

    /// <summary>Reads from <paramref name="offset"/>; any number of readers at once.</summary>
    public int Read(Span<byte> into, long offset) => RandomAccess.Read(handle, into, offset);
}
