/*
 * Runs DeclarationsGenerator over small sources in memory and checks both its tables and its
 * complaints. Run compiles the Game text, which declares the attributes and the partial methods
 * the generator must fill, together with a test's own source. It hands back the generator's
 * diagnostics, the generated text and the diagnostics of the whole compilation. One test reads the
 * tables of a correct source, while the others expect exactly one error each.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quillora.Generators.Tests;

public sealed class DeclarationsGeneratorTests
{
    /// <summary>The attributes and types the generator looks for, as the game declares them.</summary>
    private const string Game = """
        namespace Quillora.Engine.Scenes { public sealed class Node; }
        namespace Quillora.App.Popups { public enum PopupType { PopupGameStart, PopupGameQuit } }
        namespace Quillora.App.StartUp
        {
            using Quillora.App.Popups;
            using Quillora.Engine.Scenes;

            public sealed class OnGameStartAttribute : System.Attribute;
            public sealed class SceneForAttribute(string name) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Method, AllowMultiple = true)]
            public sealed class TemplateForAttribute(string name) : System.Attribute;
            public sealed class PopupForAttribute(params PopupType[] types) : System.Attribute;

            internal static partial class Declarations
            {
                private static partial System.Action[] StartHooks();
                private static partial (string Name, System.Func<Node> Build)[] SceneTable();
                private static partial (string Name, System.Func<Node> Build)[] TemplateTable();
                private static partial (PopupType Type, System.Type Popup)[] PopupTable();
            }
        }
        """;

    /// <summary>
    /// The source covers a name given by a constant, two templates on one method and two popup
    /// types on one class. The constant must appear in the table by its value, "Wall".
    /// </summary>
    [Fact]
    public void EveryDeclarationIsNamedInTheTableAndTheTableCompiles()
    {
        var (found, generated, compiled) = Run(
            """
            using Quillora.App.Popups;
            using Quillora.App.StartUp;
            using Quillora.Engine.Scenes;

            namespace Tiles;

            internal static class Walls
            {
                public const string Name = "Wall";

                [TemplateFor(Name), TemplateFor("WallCorner")]
                internal static Node Build() => new();

                [OnGameStart]
                internal static void Register() { }

                [SceneFor("Lobby")]
                public static Node Lobby() => new();
            }

            [PopupFor(PopupType.PopupGameStart, PopupType.PopupGameQuit)]
            internal sealed class Start;
            """
        );

        // The generator itself must have nothing to report, not even a warning.
        Assert.Empty(found);
        // Partial methods with a return type must have a body, so a table the generator failed to
        // write would show up here as an error.
        Assert.DoesNotContain(compiled, problem => problem.Severity == DiagnosticSeverity.Error);
        // Entries are looked for one by one, so their order and the text around them are free to
        // change. Start hooks are listed as bare methods, the others as pairs.
        foreach (
            var entry in (string[])
                [
                    "(\"Wall\", global::Tiles.Walls.Build)",
                    "(\"WallCorner\", global::Tiles.Walls.Build)",
                    "(\"Lobby\", global::Tiles.Walls.Lobby)",
                    "global::Tiles.Walls.Register,",
                    "(global::Quillora.App.Popups.PopupType.PopupGameQuit, typeof(global::Tiles.Start))",
                ]
        )
            Assert.Contains(entry, generated, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two rows declare one name twice. The rest each break one demand on a builder or
    /// hook: it is private, takes a parameter, or returns the wrong type.
    /// </summary>
    [Theory]
    [InlineData(
        "[TemplateFor(\"Wall\")] internal static Node A() => new(); [TemplateFor(\"Wall\")] internal static Node B() => new();",
        "QL0001: The template 'Wall' is declared twice: by Walls.A and by Walls.B"
    )]
    [InlineData(
        "[SceneFor(\"Lobby\")] internal static Node A() => new(); [SceneFor(\"Lobby\")] internal static Node B() => new();",
        "QL0001: The scene 'Lobby' is declared twice: by Walls.A and by Walls.B"
    )]
    [InlineData(
        "[TemplateFor(\"Wall\")] private static Node A() => new();",
        "QL0002: A template builder (Walls.A) must be a static, parameterless, non-private method returning Node"
    )]
    [InlineData(
        "[TemplateFor(\"Wall\")] internal static Node A(int size) => new();",
        "QL0002: A template builder (Walls.A) must be a static, parameterless, non-private method returning Node"
    )]
    [InlineData(
        "[OnGameStart] internal static int A() => 1;",
        "QL0002: A start hook (Walls.A) must be a static, parameterless, non-private method returning void"
    )]
    public void AMisdeclaredBuilderStopsTheBuild(string members, string problem)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay as the
        // braces of the class.
        var (found, _, _) = Run(
            $$"""
            using Quillora.App.StartUp;
            using Quillora.Engine.Scenes;

            namespace Tiles;

            internal static class Walls { {{members}} }
            """
        );

        // A diagnostic's text starts with its place and severity, so only its tail, as long as the
        // expected problem, is compared. Assert.Single also fails if one mistake is reported as
        // two errors.
        Assert.Equal(
            problem,
            Assert.Single(found, each => each.Severity == DiagnosticSeverity.Error).ToString()[^problem.Length..]
        );
    }

    [Fact]
    public void TwoPopupsForOneTypeStopTheBuild()
    {
        // The shared type comes second in the other list, so every type of an attribute has to be
        // compared, not just its first. PopupGameQuit is declared once and must not be reported.
        var (found, _, _) = Run(
            """
            using Quillora.App.Popups;
            using Quillora.App.StartUp;

            namespace Tiles;

            [PopupFor(PopupType.PopupGameStart)] internal sealed class First;
            [PopupFor(PopupType.PopupGameQuit, PopupType.PopupGameStart)] internal sealed class Second;
            """
        );

        Assert.EndsWith(
            "QL0001: The popup type 'global::Quillora.App.Popups.PopupType.PopupGameStart' is declared twice: by Tiles.First and by Tiles.Second",
            Assert.Single(found).ToString(),
            StringComparison.Ordinal
        );
    }

    /// <returns>What the generator reported, what it wrote, and what the compiler then found.</returns>
    private static (IReadOnlyList<Diagnostic> Found, string Generated, IReadOnlyList<Diagnostic> Compiled) Run(
        string source
    )
    {
        // The runtime host lists the paths of its assemblies here, joined by the platform's path
        // separator. Referencing them all lets the sources compile against the framework the tests
        // run on.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // Built as a library, because the sources have no entry point.
        var compilation = CSharpCompilation.Create(
            "Game",
            [CSharpSyntaxTree.ParseText(Game), CSharpSyntaxTree.ParseText(source)],
            platform.Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        CSharpGeneratorDriver
            .Create(new DeclarationsGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var found);
        // Generated trees are added after the parsed ones, so the last is the generator's. If it
        // wrote nothing, this would be the test's own source, and if it wrote several files, only
        // the final one.
        var generated = output.SyntaxTrees.Last().ToString();
        return (found, generated, output.GetDiagnostics());
    }
}
