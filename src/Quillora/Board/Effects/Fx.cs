namespace Quillora.Board.Effects;

/// <summary>
/// The kit from which the board's effects are put together. An effect plays from its start whenever it is taken from
/// a pool or activated; adjust any piece with <c>with</c>.
/// </summary>
public static partial class Fx
{
    /// <summary>The distance between two cells.</summary>
    public const float Cell = 68;

    /// <summary>The palette of each chip colour, by colour id.</summary>
    public static readonly string[] ChipPalettes = ["red", "orange", "yellow", "green", "blue", "purple"];

    public static readonly Color[] RainbowColors = [.. ChipPalettes.Select(palette => Palettes.ColorOf(palette, 2))];

    /// <summary>A palette's light tone, for glows and sparks.</summary>
    public static Color Light(string palette) => Palettes.ColorOf(palette, 3);

    /// <summary>The root of an effect, drawn above the pieces. Later parts cover earlier ones.</summary>
    public static Node Effect(params EffectPart[] parts)
    {
        var effect = Group("Effect", parts);
        effect.SortingOrder = BoardOrder.Effect;
        return effect;
    }

    public static Node Group(string name, params EffectPart[] parts) =>
        new(name, Array.ConvertAll(parts, part => part.Node));

    public static Node After(float seconds, params EffectPart[] parts) => During(seconds, float.MaxValue, parts);

    public static Node During(float from, float until, params EffectPart[] parts)
    {
        var cued = Group("Parts", parts);
        cued.Active = false;
        return new Node("Cue", cued).With(new Cue(cued, from, until));
    }

    public static Node At(float x, float y, params EffectPart[] parts) =>
        Arranged(parts, group => group.LocalPosition = new(x, y));

    public static Node Turned(float degrees, params EffectPart[] parts) =>
        Arranged(parts, group => group.LocalRotation = degrees);

    public static Node Scaled(float factor, params EffectPart[] parts) =>
        Arranged(parts, group => group.LocalScale = new(factor));

    /// <summary>Copies of a part, turned evenly round the centre.</summary>
    public static Node Around(int count, Func<int, EffectPart> part) =>
        Group("Around", [.. Enumerable.Range(0, count).Select(i => (EffectPart)Turned(360f * i / count, part(i)))]);

    private static Node Arranged(EffectPart[] parts, Action<Node> arrange)
    {
        var group = Group("Group", parts);
        arrange(group);
        return group;
    }
}
