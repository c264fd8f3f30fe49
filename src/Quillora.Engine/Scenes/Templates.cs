namespace Quillora.Engine.Scenes;

/// <summary>The templates that pools and loaders ask for by name.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byName = [];

    public static IReadOnlyCollection<Template> All => byName.Values;

    public static Template Register(string name, Func<Node> build) => byName[name] = new Template(name, build);

    public static Template? Find(string name) => byName.GetValueOrDefault(name);

    internal static void Reset() => byName.Clear();
}
