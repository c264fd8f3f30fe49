namespace Quillora.Engine.Storage;

/// <summary>A data folder without a disk. It outlives being closed, so the next run can open it again.</summary>
public sealed class MemoryStore : IFileStore
{
    private readonly Dictionary<string, List<byte>> files = [];

    public bool Exists(string name) => files.ContainsKey(name);

    public byte[]? Read(string name) => files.GetValueOrDefault(name)?.ToArray();

    public long? Length(string name) => files.GetValueOrDefault(name)?.Count;

    public void Write(string name, byte[] bytes) => files[name] = [.. bytes];

    public long Append(string name, byte[] bytes)
    {
        if (!files.TryGetValue(name, out var file))
            files[name] = file = [];
        file.AddRange(bytes);
        return file.Count;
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
