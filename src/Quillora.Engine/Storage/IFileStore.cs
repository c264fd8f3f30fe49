namespace Quillora.Engine.Storage;

/// <summary>Where the data folder keeps its files. Names are relative, use "/" and have been checked.</summary>
public interface IFileStore : IDisposable
{
    bool Exists(string name);

    /// <summary>The bytes may be the store's own, shared with other readers: they are not to be changed.</summary>
    byte[]? Read(string name);

    /// <summary>The file's length in bytes, without reading it; null when it is missing.</summary>
    long? Length(string name) => Read(name)?.LongLength;

    /// <summary>
    /// All or nothing: whatever happens, the file holds either its old bytes or these. The store may keep the array
    /// itself, so the writer does not change it afterwards.
    /// </summary>
    void Write(string name, byte[] bytes);

    /// <returns>The file's new length.</returns>
    long Append(string name, byte[] bytes);

    /// <summary>Replaces a file that is already called <paramref name="to"/>.</summary>
    void Move(string from, string to);

    void Delete(string name);

    /// <summary>The files in a folder and below it.</summary>
    IEnumerable<string> List(string folder);

    /// <summary>Returns once everything written so far is as safe as this store can make it.</summary>
    void Flush();
}
