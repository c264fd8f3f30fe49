// This is where DataFolder's writes are made, so the file writes that every other shipped class is denied are its own.
#pragma warning disable RS0030

namespace Quillora.Engine.Storage;

/// <summary>Another running game holds the folder, or its lock cannot be taken, which to this game is the same.</summary>
public sealed class FolderInUseException(string folder, Exception? cause = null)
    : Exception($"The game is already running with the data folder {folder}.", cause);

/// <summary>
/// A data folder on disk, held by one process at a time. Whole files are written on a worker thread, because waiting
/// for the disk takes longer than a frame; until they are safe, and if they never are, they read back from memory.
/// </summary>
public sealed class DiskStore : IFileStore
{
    internal const string AsideSuffix = ".writing";
    private const string LockName = ".lock";

    private readonly string root;
    private readonly FileStream? instanceLock;
    private readonly Dictionary<string, byte[]> unsaved = [];
    private readonly HashSet<string> failing = [];
    private Task lastWrite = Task.CompletedTask;

    /// <exception cref="FolderInUseException"/>
    public DiskStore(string folder)
    {
        root = Path.GetFullPath(folder);
        instanceLock = TakeLock();
    }

    /// <summary>Called on the worker before each step of a write, so that a test can stall or break it there.</summary>
    internal Action<string, WriteStep>? BeforeStep { get; set; }

    public bool Exists(string name) => Unsaved(name) is not null || File.Exists(PathOf(name));

    public byte[]? Read(string name) =>
        Unsaved(name)?.ToArray() ?? (File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null);

    public long? Length(string name) =>
        Unsaved(name)?.LongLength ?? (File.Exists(PathOf(name)) ? new FileInfo(PathOf(name)).Length : null);

    public void Write(string name, byte[] bytes)
    {
        lock (unsaved)
        {
            unsaved[name] = [.. bytes];
            lastWrite = lastWrite.ContinueWith(_ => Save(name), TaskScheduler.Default);
        }
    }

    public long Append(string name, byte[] bytes)
    {
        if (Unsaved(name) is { } start)
        {
            Write(name, [.. start, .. bytes]);
            return start.Length + bytes.Length;
        }
        using var file = new FileStream(Prepare(name), FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(bytes);
        return file.Length;
    }

    public void Move(string from, string to)
    {
        Forget(to);
        if (Forget(from) is { } bytes)
        {
            Write(to, bytes);
            Delete(from);
        }
        else if (File.Exists(PathOf(from)))
            File.Move(PathOf(from), Prepare(to), overwrite: true);
    }

    public void Delete(string name)
    {
        Forget(name);
        if (!File.Exists(PathOf(name)))
            return;
        File.Delete(PathOf(name));
        var folder = Path.GetDirectoryName(PathOf(name))!;
        if (name.Contains('/', StringComparison.Ordinal) && !Directory.EnumerateFileSystemEntries(folder).Any())
        {
            // The worker may be about to write into this folder.
            lastWrite.Wait();
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }

    public IEnumerable<string> List(string folder)
    {
        lastWrite.Wait();
        var onDisk = Directory.Exists(PathOf(folder))
            ? Directory.GetFiles(PathOf(folder), "*", SearchOption.AllDirectories)
            : [];
        return onDisk
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(name => !name.EndsWith(AsideSuffix, StringComparison.Ordinal))
            .Union(UnsavedNames().Where(name => name.StartsWith(folder + '/', StringComparison.Ordinal)));
    }

    public void Flush()
    {
        lastWrite.Wait();
        // What is left has failed once; the disk may have room again.
        foreach (var name in UnsavedNames())
            Save(name);
    }

    public void Dispose()
    {
        Flush();
        instanceLock?.Dispose();
    }

    private void Save(string name)
    {
        if (Unsaved(name) is not { } bytes)
            return;
        try
        {
            Replace(name, bytes);
            failing.Remove(name);
            lock (unsaved)
            {
                if (unsaved.GetValueOrDefault(name) == bytes)
                    unsaved.Remove(name);
            }
        }
        catch (Exception problem) when (DataFolder.IsDiskProblem(problem))
        {
            if (failing.Add(name))
                Replies.Post(() => Logger.Error($"Could not save {name}: {problem.Message}"));
        }
    }

    private void Replace(string name, byte[] bytes)
    {
        BeforeStep?.Invoke(name, WriteStep.Create);
        var aside = Prepare(name) + AsideSuffix;
        try
        {
            using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write))
            {
                BeforeStep?.Invoke(name, WriteStep.Fill);
                file.Write(bytes);
                BeforeStep?.Invoke(name, WriteStep.Flush);
                file.Flush(flushToDisk: true);
            }
            BeforeStep?.Invoke(name, WriteStep.Rename);
            File.Move(aside, PathOf(name), overwrite: true);
        }
        catch (Exception problem) when (DataFolder.IsDiskProblem(problem))
        {
            // A full disk would otherwise keep the half-written copy, and the space it takes, until the next save.
            DeleteAside(aside);
            throw;
        }
    }

    private static void DeleteAside(string aside)
    {
        try
        {
            File.Delete(aside);
        }
        catch (Exception problem) when (DataFolder.IsDiskProblem(problem)) { }
    }

    private FileStream? TakeLock()
    {
        try
        {
            return new FileStream(Prepare(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(PathOf(LockName)))
        {
            throw new FolderInUseException(root);
        }
        catch (Exception problem) when (DataFolder.IsDiskProblem(problem) && !Directory.Exists(root))
        {
            // There is no folder at all, so nothing can be written, and a second game could do no harm.
            Replies.Post(() => Logger.Error($"The data folder cannot be written: {problem.Message}"));
            return null;
        }
        catch (Exception problem) when (DataFolder.IsDiskProblem(problem))
        {
            // A folder that holds the player's files but not the lock: a second game could run on it unseen.
            throw new FolderInUseException(root, problem);
        }
    }

    /// <summary>Takes a file out of the worker's hands.</summary>
    private byte[]? Forget(string name)
    {
        if (Unsaved(name) is null)
            return null;
        lastWrite.Wait();
        lock (unsaved)
            return unsaved.Remove(name, out var bytes) ? bytes : null;
    }

    private byte[]? Unsaved(string name)
    {
        lock (unsaved)
            return unsaved.GetValueOrDefault(name);
    }

    private string[] UnsavedNames()
    {
        lock (unsaved)
            return [.. unsaved.Keys];
    }

    private string PathOf(string name) => Path.Combine(root, name);

    private string Prepare(string name)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        return PathOf(name);
    }
}

internal enum WriteStep
{
    Create,
    Fill,
    Flush,
    Rename,
}
