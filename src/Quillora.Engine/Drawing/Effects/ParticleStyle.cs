namespace Quillora.Engine.Drawing;

/// <summary>A number drawn afresh for each particle. Write it as <c>5</c> or as <c>(3, 7)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Chance.Cosmetic.Range(Min, Max);
}

/// <summary>What a <see cref="ParticleSystem"/> emits. Lengths are in its node's units, times in seconds.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of these sprites at random.</summary>
    public required string[] Sprites { get; init; }

    /// <summary>Particles emitted at once, at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted each second of a run.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a run.</summary>
    public float Duration { get; init; }

    public bool Loop { get; init; }
    public Spread Lifetime { get; init; } = 1;

    /// <summary>Particles start within this rectangle about the node...</summary>
    public Vector2 Area { get; init; }

    /// <summary>...and this far along their direction.</summary>
    public Spread Radius { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Downwards, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away: at 3, a twentieth is left after a second.</summary>
    public float Drag { get; init; }

    public Spread Rotation { get; init; }

    /// <summary>Adds the direction to the rotation, for streaks drawn pointing right.</summary>
    public bool FacesDirection { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public Spread Size { get; init; } = 32;

    /// <summary>Each particle is tinted with one of these at random.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Factors, spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>Spaced in the same way. By default a particle fades over the last third of its life.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White, Color.White, Color.White, Color.White.WithAlpha(0)];

    public bool Additive { get; init; }

    /// <summary>Particles stay where they were emitted instead of moving with the node.</summary>
    public bool WorldSpace { get; init; }
}
