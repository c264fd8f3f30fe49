using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quillora.Generators;

/// <summary>
/// Writes the game's declarations table: every start hook, scene, template and popup that a class declares with the
/// attributes in App/StartUp/Declarations.cs, as direct references that the compiler checks and an editor's "find
/// usages" sees. A name or popup type declared twice, or a builder of the wrong shape, stops the build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class DeclarationsGenerator : IIncrementalGenerator
{
    private const string Space = "Quillora.App.StartUp.";

    private static readonly DiagnosticDescriptor twice = new(
        "QL0001",
        "Declared twice",
        "{0} '{1}' is declared twice: by {2} and by {3}",
        "Declarations",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    private static readonly DiagnosticDescriptor misshapen = new(
        "QL0002",
        "Builder of the wrong shape",
        "{0} must be a static, parameterless, non-private method returning {1}",
        "Declarations",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var starts = Methods(context, "OnGameStartAttribute");
        var scenes = Methods(context, "SceneForAttribute");
        var templates = Methods(context, "TemplateForAttribute");
        var popups = context
            .SyntaxProvider.ForAttributeWithMetadataName(
                Space + "PopupForAttribute",
                static (_, _) => true,
                static (found, _) =>
                    found
                        .Attributes.SelectMany(mark =>
                            mark.ConstructorArguments.SelectMany(argument => argument.Values)
                        )
                        .Select(type => new Mark(
                            EnumMember(type),
                            found.TargetSymbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
                            "",
                            found.TargetNode.GetLocation(),
                            true
                        ))
                        .ToImmutableArray()
            )
            .SelectMany(static (marks, _) => marks)
            .Collect();

        var all = starts.Combine(scenes).Combine(templates).Combine(popups);
        context.RegisterSourceOutput(
            all,
            static (output, found) =>
                Write(output, found.Left.Left.Left, found.Left.Left.Right, found.Left.Right, found.Right)
        );
    }

    /// <summary>The methods that carry the attribute, once for each time it is given.</summary>
    private static IncrementalValueProvider<ImmutableArray<Mark>> Methods(
        IncrementalGeneratorInitializationContext context,
        string attribute
    ) =>
        context
            .SyntaxProvider.ForAttributeWithMetadataName(
                Space + attribute,
                static (_, _) => true,
                static (found, _) =>
                {
                    var method = (IMethodSymbol)found.TargetSymbol;
                    var returnsNode = method.ReturnType.ToDisplayString() == "Quillora.Engine.Scenes.Node";
                    var shaped =
                        method.IsStatic
                        && method.Parameters.Length == 0
                        && method.DeclaredAccessibility != Accessibility.Private
                        && (found.Attributes[0].ConstructorArguments.Length == 0 ? method.ReturnsVoid : returnsNode);
                    var call =
                        method.ContainingType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat)
                        + "."
                        + method.Name;
                    return found
                        .Attributes.Select(mark => new Mark(
                            mark.ConstructorArguments.Length == 0
                                ? ""
                                : mark.ConstructorArguments[0].Value as string ?? "",
                            call,
                            method.ContainingType.Name + "." + method.Name,
                            found.TargetNode.GetLocation(),
                            shaped
                        ))
                        .ToImmutableArray();
                }
            )
            .SelectMany(static (marks, _) => marks)
            .Collect();

    /// <summary>The enum member that a popup type's value names, as code.</summary>
    private static string EnumMember(TypedConstant value)
    {
        var type = (INamedTypeSymbol)value.Type!;
        var name = type.GetMembers()
            .OfType<IFieldSymbol>()
            .FirstOrDefault(field => field.HasConstantValue && Equals(field.ConstantValue, value.Value))
            ?.Name;
        var full = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        return name is null ? $"({full}){value.Value}" : $"{full}.{name}";
    }

    private static void Write(
        SourceProductionContext output,
        ImmutableArray<Mark> starts,
        ImmutableArray<Mark> scenes,
        ImmutableArray<Mark> templates,
        ImmutableArray<Mark> popups
    )
    {
        Check(output, starts, "A start hook", "void");
        Check(output, scenes, "A scene builder", "Node");
        Check(output, templates, "A template builder", "Node");
        Unique(output, scenes, "The scene");
        Unique(output, templates, "The template");
        Unique(output, popups, "The popup type");

        var code = new StringBuilder();
        code.AppendLine(
            "// <auto-generated>Written by the declarations generator from the game's own attributes.</auto-generated>"
        );
        code.AppendLine("namespace Quillora.App.StartUp;");
        code.AppendLine();
        code.AppendLine("internal static partial class Declarations");
        code.AppendLine("{");
        code.AppendLine("    private static partial global::System.Action[] StartHooks() =>");
        code.AppendLine("    [");
        foreach (var mark in starts)
            code.AppendLine($"        {mark.Call},");
        code.AppendLine("    ];");
        Builders(code, "SceneTable", scenes);
        Builders(code, "TemplateTable", templates);
        code.AppendLine();
        code.AppendLine(
            "    private static partial (global::Quillora.App.Popups.PopupType Type, global::System.Type Popup)[] PopupTable() =>"
        );
        code.AppendLine("    [");
        foreach (var mark in popups)
            code.AppendLine($"        ({mark.Name}, typeof({mark.Call})),");
        code.AppendLine("    ];");
        code.AppendLine("}");
        output.AddSource("Declarations.g.cs", code.ToString());
    }

    private static void Builders(StringBuilder code, string name, ImmutableArray<Mark> marks)
    {
        code.AppendLine();
        code.AppendLine(
            $"    private static partial (string Name, global::System.Func<global::Quillora.Engine.Scenes.Node> Build)[] {name}() =>"
        );
        code.AppendLine("    [");
        foreach (var mark in marks)
            code.AppendLine($"        ({SymbolDisplay.FormatLiteral(mark.Name, true)}, {mark.Call}),");
        code.AppendLine("    ];");
    }

    private static void Check(SourceProductionContext output, ImmutableArray<Mark> marks, string what, string returns)
    {
        foreach (var mark in marks.Where(mark => !mark.Shaped))
            output.ReportDiagnostic(Diagnostic.Create(misshapen, mark.Where, $"{what} ({mark.Owner})", returns));
    }

    private static void Unique(SourceProductionContext output, ImmutableArray<Mark> marks, string what)
    {
        Dictionary<string, Mark> first = [];
        foreach (var mark in marks)
            if (first.TryGetValue(mark.Name, out var earlier))
                output.ReportDiagnostic(Diagnostic.Create(twice, mark.Where, what, mark.Name, Who(earlier), Who(mark)));
            else
                first.Add(mark.Name, mark);

        static string Who(Mark mark) => mark.Owner.Length > 0 ? mark.Owner : mark.Call.Replace("global::", "");
    }

    /// <summary>One declaration: the name or popup type it declares, the code that reaches it, and where it stands.</summary>
    private sealed record Mark(string Name, string Call, string Owner, Location Where, bool Shaped);
}
