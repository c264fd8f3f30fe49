namespace Quillora.Board.Pieces;

/// <summary>The template name of each kind of pooled object. Kinds that the game never spawns have none.</summary>
public sealed class SpawnTable<TKind> : DictEnumKeyGenericVal<string>
    where TKind : struct, Enum
{
    private static readonly string[] colors = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    /// <summary>Names one kind, or a whole colour run when the name holds {C}, {Color} or {color}.</summary>
    internal void Add(TKind kind, string name)
    {
        int first = Convert.ToInt32(kind, CultureInfo.InvariantCulture);
        int count = name.Contains('{', StringComparison.Ordinal) ? colors.Length : 1;
        foreach (var (id, color) in colors.Take(count).Index())
            Add(
                first + id,
                name.Replace("{C}", color[..1], StringComparison.Ordinal)
                    .Replace("{Color}", color, StringComparison.Ordinal)
                    .Replace("{color}", color.ToLowerInvariant(), StringComparison.Ordinal)
            );
    }

    /// <summary>Names each kind from first to last after itself, behind a prefix.</summary>
    internal void Add(TKind first, TKind last, string prefix)
    {
        for (
            int value = Convert.ToInt32(first, CultureInfo.InvariantCulture);
            value <= Convert.ToInt32(last, CultureInfo.InvariantCulture);
            value++
        )
            Add(value, prefix + Enum.GetName(typeof(TKind), value));
    }

    internal string NameOf(int kind)
    {
        if (TryGetValue(kind, out string? name))
            return name;
        Logger.Warning("not set string type");
        return "";
    }
}
