namespace Quillora.Engine;

/// <summary>A seedable stream of random numbers.</summary>
public sealed class Chance(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>Everything that can change how a game goes.</summary>
    public static Chance Play { get; } = new(0);

    /// <summary>Sparkles, idle wiggles and the like: drawing from it never changes a game.</summary>
    public static Chance Cosmetic { get; } = new(~0);

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public bool Flip => (Next() >> 63) == 0;

    public static void Seed(int seed)
    {
        Play.state = (ulong)seed;
        Cosmetic.state = ~(ulong)seed;
    }

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle() => Geometry.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    // SplitMix64: neighbouring seeds give unrelated streams, on every platform and runtime.
    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
