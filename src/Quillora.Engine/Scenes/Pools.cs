namespace Quillora.Engine.Scenes;

/// <summary>The pools that exist, by name.</summary>
public static class Pools
{
    private static readonly Dictionary<string, Pool> byName = [];

    public static int Count => byName.Count;

    public static Pool? Find(string name) => byName.GetValueOrDefault(name);

    public static Pool Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No pool is named {name}.");

    internal static void Add(Pool pool) => byName[pool.Name] = pool;

    internal static void Remove(Pool pool)
    {
        // A successor of the same name may already have taken its place.
        if (Find(pool.Name) == pool)
            byName.Remove(pool.Name);
    }

    internal static void Reset() => byName.Clear();
}
