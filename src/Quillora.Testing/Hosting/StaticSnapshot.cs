using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quillora.Testing.Hosting;

/// <summary>
/// The static fields of some types as they are now, with everything they hold, and the means to put it all back. It
/// follows arrays, collections, lazy values and objects of the types' own assemblies; any other object is kept as it is.
/// </summary>
public sealed class StaticSnapshot
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<Assembly> assemblies;
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    private readonly List<(Array Live, Array Copy)> arrays = [];

    public StaticSnapshot(IReadOnlyCollection<Type> types)
    {
        assemblies = [.. types.Select(type => type.Assembly)];
        // A generic type has one set of statics for each way it is closed; those it is inherited as can be found.
        var closed = types
            .SelectMany(WithBases)
            .Where(type => !type.ContainsGenericParameters && assemblies.Contains(type.Assembly))
            .ToHashSet();
        foreach (var field in closed.SelectMany(StaticsOf))
            Keep(field, null);

        var covered = closed.Where(type => type.IsGenericType).Select(type => type.GetGenericTypeDefinition());
        OutOfReach =
        [
            .. types
                .Where(type => type.ContainsGenericParameters && !IsMeantAsBase(type))
                .Except(covered)
                .SelectMany(StaticsOf)
                .Where(field => !field.IsInitOnly),
        ];
    }

    /// <summary>Assignable statics of generic types that nothing inherits, which no snapshot can find.</summary>
    public IReadOnlyList<FieldInfo> OutOfReach { get; }

    public void Restore()
    {
        foreach (var (field, owner, value) in fields)
            field.SetValue(owner, value);
        foreach (var (live, copy) in arrays)
            Array.Copy(copy, live, copy.Length);
    }

    private static bool IsMeantAsBase(Type type) => type is { IsClass: true, IsSealed: false };

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? [type, .. WithBases(parent)] : [type];

    private static IEnumerable<FieldInfo> StaticsOf(Type type) =>
        IsLeftAlone(type)
            ? []
            : type.GetFields(Declared | BindingFlags.Static)
                .Where(field => !field.IsLiteral && !field.IsDefined(typeof(KeptBetweenRunsAttribute)));

    private static bool IsLeftAlone(Type type) =>
        type.Name.StartsWith('<')
        || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        || type.IsDefined(typeof(GeneratedCodeAttribute), inherit: false)
        || type.IsDefined(typeof(KeptBetweenRunsAttribute), inherit: false);

    private void Keep(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // A struct is put back whole by whatever holds it.
        if (!field.IsInitOnly && owner is not ValueType)
            fields.Add((field, owner, value));
        Follow(value);
    }

    private void Follow(object? value)
    {
        if (value is null || !IsFollowed(value.GetType()) || (value is not ValueType && !seen.Add(value)))
            return;
        if (value is Array array)
        {
            arrays.Add((array, (Array)array.Clone()));
            if (!array.GetType().GetElementType()!.IsPrimitive)
            {
                foreach (var element in array)
                    Follow(element);
            }
            return;
        }
        foreach (
            var field in WithBases(value.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance))
        )
            Keep(field, value);
    }

    private bool IsFollowed(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && !type.IsEnum
            : type.IsArray
                || type == typeof(StringBuilder)
                || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
                || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
                || (assemblies.Contains(type.Assembly) && !type.IsSubclassOf(typeof(Delegate)));
}
