using System.Buffers;
using System.Text;

namespace Quillora.Engine.Storage;

/// <summary>
/// The player's files, by relative name ("tables/levels.json"). A write is all or nothing and reads back at once.
/// A failing disk is logged and never throws; a name that would leave the folder does.
/// </summary>
public static class DataFolder
{
    public const int DefaultCap = 1 << 20;

    private static readonly SearchValues<char> forbidden = SearchValues.Create("\\:*?\"<>|\0");
    private static readonly HashSet<string> reported = [];
    private static readonly Lock gate = new();
    private static IFileStore store = new MemoryStore();

    /// <summary>Closes the folder in use and works in this one from now on.</summary>
    public static void Open(IFileStore files)
    {
        lock (gate)
        {
            if (files != store)
                store.Dispose();
            store = files;
            reported.Clear();
        }
        Prefs.Reset();
        Settings.Reset();
    }

    /// <summary>Commits the preferences, waits for the disk and lets go of the folder.</summary>
    public static void Close()
    {
        Prefs.Commit();
        Reset();
    }

    /// <summary>Whether a name, perhaps one that came from a server, stays inside the folder on every system.</summary>
    public static bool IsValidName(string name) =>
        !name.AsSpan().ContainsAny(forbidden) && name.Split('/').All(part => part.Trim(' ', '.').Length > 0);

    public static bool Exists(string name) => Try(name, () => store.Exists(name));

    /// <summary>Null when the file is missing or cannot be read. The bytes may be shared: they are not to be changed.</summary>
    public static byte[]? ReadBytes(string name) => Try(name, () => store.Read(name));

    /// <summary>
    /// Null also when the file is longer than <paramref name="limit"/>: far larger than any that the game writes, it is
    /// damaged, and it is set aside unread, so that reading it costs neither time nor memory.
    /// </summary>
    public static byte[]? ReadBytes(string name, long limit) =>
        Try(name, () => store.Length(name)) > limit ? Refuse(name, limit) : ReadBytes(name);

    /// <summary>As UTF-8, without its byte-order mark.</summary>
    public static string? ReadText(string name) => Text(ReadBytes(name));

    /// <summary>As <see cref="ReadBytes(string, long)"/>, as UTF-8 without its byte-order mark.</summary>
    public static string? ReadText(string name, long limit) => Text(ReadBytes(name, limit));

    /// <summary>Moves a damaged file out of the way as NAME.damaged-N, where a person can still look at it.</summary>
    /// <returns>The name it now has.</returns>
    public static string SetAside(string name)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{name}.damaged-{number}")
            .First(candidate => !Exists(candidate));
        Move(name, aside);
        return aside;
    }

    /// <summary>The folder may keep the array itself, so the writer does not change it afterwards.</summary>
    public static void WriteBytes(string name, byte[] bytes) => Try(name, () => store.Write(name, bytes));

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>A file that reaches the cap becomes NAME.old, in place of the one before, and a new one is begun.</summary>
    public static void AppendLine(string name, string line, int cap = DefaultCap) =>
        Try(
            name,
            () =>
            {
                if (store.Append(name, Encoding.UTF8.GetBytes(line + '\n')) >= cap)
                    store.Move(name, name + ".old");
            }
        );

    public static void Move(string from, string to) => Try(from, () => store.Move(from, Checked(to)));

    public static void Delete(string name) => Try(name, () => store.Delete(name));

    /// <summary>The names of the files in a folder and below it, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder) =>
        Try(folder.TrimEnd('/'), () => store.List(folder.TrimEnd('/')).Order(StringComparer.Ordinal).ToArray()) ?? [];

    public static void DeleteFolder(string folder)
    {
        foreach (var name in List(folder))
            Delete(name);
    }

    /// <summary>Waits for the disk. Only for moments after which the process may be gone.</summary>
    public static void Flush()
    {
        lock (gate)
            store.Flush();
    }

    private static byte[]? Refuse(string name, long limit)
    {
        Logger.Warning(
            $"{name} is larger than {limit} bytes, far more than it can hold; it was set aside as {SetAside(name)}."
        );
        return null;
    }

    private static string? Text(byte[]? bytes) =>
        bytes is null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    internal static bool IsDiskProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;

    internal static void Reset() => Open(new MemoryStore());

    private static string Checked(string name) =>
        IsValidName(name) ? name : throw new ArgumentException($"\"{name}\" is not a name inside the data folder.");

    private static void Try(string name, Action action) =>
        Try(
            name,
            () =>
            {
                action();
                return true;
            }
        );

    private static T? Try<T>(string name, Func<T> action)
    {
        Checked(name);
        // The log is appended to from any thread.
        lock (gate)
        {
            try
            {
                return action();
            }
            catch (Exception problem) when (IsDiskProblem(problem))
            {
                if (reported.Add(name))
                    Replies.Post(() => Logger.Error($"Could not use {name}: {problem.Message}"));
                return default;
            }
        }
    }
}
