namespace Quillora.Engine.Scenes;

/// <summary>Scenes by name. A scene is added beside the others and goes when its root is destroyed.</summary>
public static class SceneLibrary
{
    private static readonly Dictionary<string, Func<Node>> byName = [];

    public static void Register(string name, Func<Node> build) => byName[name] = build;

    public static bool Has(string name) => byName.ContainsKey(name);

    public static Node Load(string name) =>
        Stage.Add(
            byName.TryGetValue(name, out var build)
                ? build()
                : throw new ArgumentException($"No scene is named {name}.")
        );

    internal static void Reset() => byName.Clear();
}
