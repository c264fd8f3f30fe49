using System.Reflection;
using System.Text;

namespace Quillora.App.StartUp;

/// <summary>
/// The art reader's methods that the game is known to run, as a shipped list recorded from the game's own paths (the
/// tools' <c>reader-code</c>): the reader's libraries hold some 14,700 methods, of which the splash, the lobby, the
/// levels and the popups run a sixth, and compiling all of them ahead kept some 10 MB more compiled code for the whole
/// run. A library is listed by the identity of its module, since method tokens hold for that build of it alone.
/// </summary>
/// <remarks>
/// One line a library: its name, its version, its module's identity, then the tokens of its methods in hexadecimal.
/// Lines starting with <c>#</c> are comments.
/// </remarks>
internal static class ReaderCodeList
{
    /// <summary>Where the list ships, under <c>content/</c>.</summary>
    public const string FileName = "code/art-reader.txt";

    /// <summary>The shipped list, by module identity; empty when it is missing.</summary>
    public static IReadOnlyDictionary<Guid, Listed> Shipped => Read(Content.ReadText(FileName));

    public static Dictionary<Guid, Listed> Read(string? text)
    {
        Dictionary<Guid, Listed> listed = [];
        foreach (var line in (text ?? "").Split('\n'))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words is not [var name, var version, var module, .. var tokens] || name.StartsWith('#'))
                continue;
            if (!Guid.TryParse(module, out var id))
                continue;
            listed[id] = new(
                name,
                version,
                id,
                [
                    .. tokens
                        .Select(token =>
                            int.TryParse(token, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var read)
                                ? read
                                : 0
                        )
                        .Where(token => token != 0),
                ]
            );
        }
        return listed;
    }

    public static string Write(IEnumerable<Listed> libraries)
    {
        var text = new StringBuilder();
        text.Append("# The art reader's methods that the game runs, compiled ahead while the splash shows.\n");
        text.Append("# Recorded with the tools' reader-code command (see docs/speed.md); one line a library:\n");
        text.Append("# name, version, module identity, then the method tokens in hexadecimal.\n");
        foreach (var library in libraries.OrderBy(library => library.Name, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"{library.Name} {library.Version} {library.Module:D}");
            foreach (var token in library.Tokens.Order())
                text.Append(CultureInfo.InvariantCulture, $" {token:x8}");
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The entry an assembly would have: its identity, with the given tokens.</summary>
    public static Listed Of(Assembly assembly, IEnumerable<int> tokens)
    {
        var name = assembly.GetName();
        return new(
            name.Name ?? "",
            name.Version?.ToString() ?? "",
            assembly.ManifestModule.ModuleVersionId,
            [.. tokens]
        );
    }

    /// <summary>
    /// The listed methods of an assembly that can be compiled ahead, or null when the list is for another build of it
    /// (or does not have it), so that the caller compiles all of it, as before there was a list.
    /// </summary>
    public static List<MethodBase>? MethodsOf(Assembly assembly, IReadOnlyDictionary<Guid, Listed> list)
    {
        if (!list.TryGetValue(assembly.ManifestModule.ModuleVersionId, out var listed))
            return null;
        List<MethodBase> methods = [];
        foreach (var token in listed.Tokens)
            if (Resolve(assembly.ManifestModule, token) is { } method && IsCompilable(method))
                methods.Add(method);
        return methods;
    }

    /// <summary>Whether a method has code of its own to compile, without type arguments to compile it for.</summary>
    public static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && method.DeclaringType is { ContainsGenericParameters: false }
        && method.GetMethodBody() is not null;

    private static MethodBase? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public sealed record Listed(string Name, string Version, Guid Module, int[] Tokens);
}
