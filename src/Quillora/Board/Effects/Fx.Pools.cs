namespace Quillora.Board.Effects;

public static partial class Fx
{
    public static void Register(SpawnStringEffectType kind, Func<Node> build) =>
        Register(SpawnStringEffect.Get((int)kind), build);

    public static void Register(SpawnStringBlockType kind, Func<Node> build) =>
        Register(SpawnStringBlock.Get((int)kind), build);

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

    private static void Register(string name, Func<Node> build) =>
        Templates.Register(
            name,
            () =>
            {
                var node = build();
                node.Name = name;
                return node;
            }
        );
}
