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

    /// <summary>No instance waiting in a pool keeps a camera that is gone, and with it the scene it showed.</summary>
    internal static void Forget(Camera gone)
    {
        foreach (var pool in byName.Values)
            pool.Forget(gone);
    }

    internal static void Reset() => byName.Clear();
}
