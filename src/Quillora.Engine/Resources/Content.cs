namespace Quillora.Engine.Resources;

/// <summary>The read-only files shipped with the game, by their path under <c>content/</c>.</summary>
public static class Content
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    public static byte[]? ReadBytes(string name) => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>The names of the files in a folder and below it, in ordinal order.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.Exists(PathOf(folder))
            ? Directory
                .EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    private static string PathOf(string name) => Path.Combine(Root, name);
}
