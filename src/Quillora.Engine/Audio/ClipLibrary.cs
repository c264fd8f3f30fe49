using Quillora.Engine.Audio.Synthesis;

namespace Quillora.Engine.Audio;

/// <summary>The clips and caps of a set of recipe files. It never changes, so any thread may read it.</summary>
public sealed class ClipLibrary
{
    private const string Folder = "sound";
    private const string InstrumentsFile = "instruments.sound";

    private static readonly Lazy<ClipLibrary> shipped = new(ReadShipped);

    private readonly Dictionary<string, Clip> clips;
    private readonly Dictionary<string, int> caps;

    /// <exception cref="FormatException">Names the file and line of the first mistake.</exception>
    public ClipLibrary(IEnumerable<(string Name, string Text)> files)
    {
        var book = new RecipeBook();
        foreach ((string name, string text) in files)
            book.Read(name, text);
        clips = book.Recipes.ToDictionary(entry => entry.Key, entry => new Clip(entry.Value));
        caps = book.Caps;
    }

    /// <summary>The recipes of content/sound, read once for the process.</summary>
    public static ClipLibrary Shipped => shipped.Value;

    public IReadOnlyCollection<Clip> Clips => clips.Values;

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>How many sounds may play together under a cap id: one, unless it is a declared group.</summary>
    public int CapOf(string capId) => caps.GetValueOrDefault(capId, 1);

    private static ClipLibrary ReadShipped() =>
        new(
            Content
                .List(Folder, "*.sound")
                .OrderBy(path => !path.EndsWith(InstrumentsFile, StringComparison.Ordinal))
                .Select(path => (path, Content.ReadText(path)!))
        );
}
