namespace Quillora.Engine.Storage;

/// <summary>A data folder without a disk. It outlives being closed, so the next run can open it again.</summary>
public sealed class MemoryStore : IFileStore
{
    // A file is kept as the array last written or read, which readers share, or as a list while it is appended to.
    private sealed class File
    {
        public byte[]? Whole;
        public List<byte>? Growing;

        public byte[] Bytes => Whole ??= [.. Growing!];

        public long Length => Whole?.LongLength ?? Growing!.Count;
    }

    private readonly Dictionary<string, File> files = [];

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[]? Read(string name) => files.GetValueOrDefault(name)?.Bytes;

    public long? Length(string name) => files.GetValueOrDefault(name)?.Length;

    public void Write(string name, byte[] bytes) => files[name] = new File { Whole = bytes };

    public long Append(string name, byte[] bytes)
    {
        if (!files.TryGetValue(name, out var file))
            files[name] = file = new File { Growing = [] };
        else if (file.Growing is null)
            (file.Growing, file.Whole) = ([.. file.Whole!], null);
        else
            file.Whole = null;
        file.Growing!.AddRange(bytes);
        return file.Growing.Count;
    }

    public void Move(string from, string to)
    {
        if (files.Remove(from, out var file))
            files[to] = file;
    }

    public void Delete(string name) => files.Remove(name);

    public IEnumerable<string> List(string folder) =>
        [.. files.Keys.Where(name => name.StartsWith(folder + '/', StringComparison.Ordinal))];

    public void Flush() { }

    public void Dispose() { }
}
