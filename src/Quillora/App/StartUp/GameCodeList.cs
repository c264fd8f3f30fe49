using System.Buffers;
using System.Reflection;
using System.Text;

namespace Quillora.App.StartUp;

/// <summary>
/// The game's and the engine's own methods that the game is known to run, as a shipped list recorded from the game's
/// own paths (the tools' <c>reader-code</c>, which records the art reader's list in the same runs): compiling every
/// method of the game ahead keeps compiled code for the many that a player's session never runs. Methods are listed by
/// name, since the tokens change with every edit of the game.
/// </summary>
/// <remarks>
/// A line <c>[Name]</c> begins a library; each line after it is a method: its declaring type's full name, a space, its
/// name and its parameters' types in brackets. Lines starting with <c>#</c> are comments.
/// </remarks>
internal static class GameCodeList
{
    /// <summary>Where the list ships, under <c>content/</c>.</summary>
    public const string FileName = "code/game.txt";

    /// <summary>The shipped list, by library name; empty when it is missing.</summary>
    public static Dictionary<string, Listed> Shipped => Read(Content.ReadText(FileName));

    public static Dictionary<string, Listed> Read(string? text)
    {
        Dictionary<string, Listed> listed = [];
        Listed? library = null;
        foreach (var untrimmed in (text ?? "").Split('\n'))
        {
            var line = untrimmed.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line is ['[', .. var name, ']'])
                library = listed[name] = new(name, []);
            else if (library is not null && line.IndexOf(' ', StringComparison.Ordinal) is > 0 and var space)
            {
                var type = line[..space];
                if (!library.Types.TryGetValue(type, out var methods))
                    library.Types[type] = methods = new(StringComparer.Ordinal);
                methods.Add(line[(space + 1)..]);
            }
        }
        return listed;
    }

    public static string Write(IEnumerable<Listed> libraries)
    {
        var text = new StringBuilder();
        text.Append("# The game's own methods that it runs, compiled ahead while the splash shows.\n");
        text.Append("# Recorded with the tools' reader-code command (see docs/speed.md); a line [name] for each\n");
        text.Append("# library, then one line a method: its type's full name, its name and its parameters' types.\n");
        foreach (var library in libraries.OrderBy(library => library.Name, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"[{library.Name}]\n");
            foreach (var (type, methods) in library.Types.OrderBy(type => type.Key, StringComparer.Ordinal))
            foreach (var method in methods.Order(StringComparer.Ordinal))
                text.Append(CultureInfo.InvariantCulture, $"{type} {method}\n");
        }
        return text.ToString();
    }

    /// <summary>The entry a library would have with the given methods.</summary>
    public static Listed Of(Assembly assembly, IEnumerable<MethodBase> methods)
    {
        Listed library = new(assembly.GetName().Name ?? "", []);
        foreach (var method in methods)
        {
            var type = TypeNameOf(method);
            if (!library.Types.TryGetValue(type, out var names))
                library.Types[type] = names = new(StringComparer.Ordinal);
            names.Add(NameOf(method));
        }
        return library;
    }

    /// <summary>
    /// How the list names a method's type: its full name, a nested type after its outer one's. A type private to its
    /// source file (the regular expressions' generated code among them) has a checksum of the file's path in its name,
    /// which differs from one checkout to the next; the list leaves it out.
    /// </summary>
    public static string TypeNameOf(MethodBase method) => method.DeclaringType is { } type ? TypeNameOf(type) : "";

    /// <inheritdoc cref="TypeNameOf(MethodBase)"/>
    public static string TypeNameOf(Type type) => WithoutFileChecksum(type.ToString());

    /// <summary>How the list names a method within its type: its name and its parameters' types.</summary>
    public static string NameOf(MethodBase method) =>
        $"{method.Name}({string.Join(',', method.GetParameters().Select(parameter => parameter.ParameterType))})";

    /// <summary>The library's entry, or null when the list has nothing of it, so that the caller compiles all of it.</summary>
    public static Listed? For(Assembly assembly, IReadOnlyDictionary<string, Listed>? list) =>
        list is not null && assembly.GetName().Name is { } name ? list.GetValueOrDefault(name) : null;

    private static readonly SearchValues<char> hexDigits = SearchValues.Create("0123456789ABCDEF");

    // The compiler names such a type <File>F, 64 hexadecimal digits, two underscores and the type's own name.
    private static string WithoutFileChecksum(string name)
    {
        const int Digits = 64;
        for (
            var at = name.IndexOf(">F", StringComparison.Ordinal);
            at >= 0;
            at = name.IndexOf(">F", at + 2, StringComparison.Ordinal)
        )
        {
            var digits = at + 2;
            if (
                digits + Digits + 2 <= name.Length
                && name.AsSpan(digits + Digits, 2) is "__"
                && !name.AsSpan(digits, Digits).ContainsAnyExcept(hexDigits)
            )
                name = name.Remove(digits, Digits);
        }
        return name;
    }

    public sealed record Listed(string Name, Dictionary<string, HashSet<string>> Types)
    {
        public int Count => Types.Values.Sum(methods => methods.Count);
    }
}
