using System.Reflection;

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

/// <summary>What the game's classes declare about themselves, so that no central list has to name them all.</summary>
[KeptBetweenRuns]
internal static class Declarations
{
    private const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Compiler-made iterators and closures are most of an assembly's types, and declare nothing.
    private static readonly Type[] types = [.. typeof(Declarations).Assembly.GetTypes().Where(t => t.Name[0] != '<')];

    private static readonly MethodInfo[] methods =
    [
        .. types.SelectMany(type => type.GetMethods(AnyStatic)).Where(method => method.GetParameters().Length == 0),
    ];

    private static readonly Action[] startHooks =
    [
        .. Marked<OnGameStartAttribute>().Select(found => found.Method.CreateDelegate<Action>()),
    ];

    private static readonly Dictionary<string, Func<Node>> scenes = Builders<SceneForAttribute>(mark => mark.Name);
    private static readonly Dictionary<string, Func<Node>> templates = Builders<TemplateForAttribute>(mark =>
        mark.Name
    );

    /// <summary>Declaring a type twice is an error that stops the first start.</summary>
    public static IReadOnlyDictionary<PopupType, Type> Popups { get; } =
        types
            .SelectMany(type => (type.GetCustomAttribute<PopupForAttribute>()?.Types ?? []).Select(key => (key, type)))
            .ToDictionary();

    public static void Apply()
    {
        foreach (var (name, build) in scenes)
            SceneLibrary.Register(name, build);
        foreach (var (name, build) in templates)
            Templates.Register(name, build);
        foreach (var hook in startHooks)
            hook();
    }

    private static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>()
        where T : Attribute =>
        methods.SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (method, mark)));

    private static Dictionary<string, Func<Node>> Builders<T>(Func<T, string> name)
        where T : Attribute =>
        Marked<T>().ToDictionary(found => name(found.Mark), found => found.Method.CreateDelegate<Func<Node>>());
}
