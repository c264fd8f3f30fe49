namespace Quillora.Board.Effects;

public static partial class Fx
{
    /// <returns>The template's name.</returns>
    public static string Register(SpawnStringEffectType kind, Func<Node> build) =>
        Register(SpawnStringEffect.Get((int)kind), build);

    /// <inheritdoc cref="Register(SpawnStringEffectType, Func{Node})"/>
    public static string Register(SpawnStringBlockType kind, Func<Node> build) =>
        Register(SpawnStringBlock.Get((int)kind), build);

    /// <summary>
    /// Has the pictures of these effects rasterised on another thread at the largest size they grow to, so that the
    /// first time one plays none is made in its frames: a large picture takes longer than a frame to rasterise.
    /// </summary>
    /// <param name="pixels">The screen's pixels to a unit of the world the effects play in.</param>
    public static void Warm(IEnumerable<string> templates, float pixels)
    {
        foreach (var name in templates)
            if (Templates.Find(name) is { } template)
                Warm(template.Build(), pixels);
    }

    private static void Warm(Node node, float pixels)
    {
        var grown = node.Find<Flourish.Player>() is { } player ? player.Style.Largest : MathF.Abs(node.LocalScale.X);
        pixels *= grown;
        foreach (var component in node.Components)
            if (component is Graphic graphic)
                Renderer.Warm(graphic, pixels);
        foreach (var child in node.Children)
            Warm(child, pixels);
    }

    /// <summary>Registers a run of six templates, each built from its colour's palette.</summary>
    public static void RegisterColors(SpawnStringEffectType red, Func<string, Node> build)
    {
        foreach (var (id, palette) in ChipPalettes.Index())
            Register(red + id, () => build(palette));
    }

    /// <inheritdoc cref="RegisterColors(SpawnStringEffectType, Func{string, Node})"/>
    public static void RegisterColors(SpawnStringBlockType red, Func<string, Node> build)
    {
        foreach (var (id, palette) in ChipPalettes.Index())
            Register(red + id, () => build(palette));
    }

    /// <summary>Takes an effect from the effect pool, places it and has it returned after that long.</summary>
    public static Node Play(SpawnStringEffectType kind, Vector2 position, float seconds)
    {
        var effect = SpawnStringEffect.GetSpawnEffectObject(kind);
        effect.Position = position;
        GamePools.PoolGameEffect!.Return(effect, seconds);
        return effect;
    }

    private static string Register(string name, Func<Node> build)
    {
        Templates.Register(
            name,
            () =>
            {
                var node = build();
                node.Name = name;
                return node;
            }
        );
        return name;
    }
}
