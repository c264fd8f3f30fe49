namespace Quillora.App.StartUp;

/// <summary>
/// Marks a static method without arguments that runs before every game's first scene, in no particular order:
/// the place to register a whole table of templates.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnGameStartAttribute : Attribute;

/// <summary>Marks a <c>static Node Build()</c> as the scene of that name; see <see cref="SceneNames"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneForAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks a <c>static Node Build()</c> as the template that pools and loaders know by that name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateForAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks a <see cref="Popup"/> class as the one that opens for those types.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupForAttribute(params PopupType[] types) : Attribute
{
    public IReadOnlyList<PopupType> Types => types;
}

/// <summary>
/// What the game's classes declare about themselves, so that no central list has to name them all. The source
/// generator (src/Quillora.Generators) writes the tables below from the attributes above, as direct references: a
/// declared method is not private, and a scene or template name or a popup type declared twice stops the build.
/// </summary>
[KeptBetweenRuns]
internal static partial class Declarations
{
    public static IReadOnlyDictionary<PopupType, Type> Popups { get; } = PopupTable().ToDictionary();

    public static void Apply()
    {
        foreach (var (name, build) in SceneTable())
            SceneLibrary.Register(name, build);
        foreach (var (name, build) in TemplateTable())
            Templates.Register(name, build);
        foreach (var hook in StartHooks())
            hook();
    }

    private static partial Action[] StartHooks();

    private static partial (string Name, Func<Node> Build)[] SceneTable();

    private static partial (string Name, Func<Node> Build)[] TemplateTable();

    private static partial (PopupType Type, Type Popup)[] PopupTable();
}
