namespace Quillora.Engine.Audio.Synthesis;

/// <summary>One sine of an instrument's tone, at a multiple of the note's pitch.</summary>
/// <param name="Fade">How many times faster than the note it dies away; above 1 the tone mellows as it rings.</param>
internal readonly record struct Overtone(float Ratio, float Level, float Fade);

/// <summary>A regular sway of pitch or loudness.</summary>
internal readonly record struct Wobble(float Depth, float Hertz);

/// <summary>A timbre and its envelope. Times are seconds.</summary>
internal sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    /// <summary>The level of a band of noise centred on the note's pitch.</summary>
    public float Noise { get; init; }

    /// <summary>How narrow that band is: 0.5 is a hiss, 10 nearly a whistle.</summary>
    public float Focus { get; init; } = 1;

    public float Attack { get; init; } = 0.004f;

    /// <summary>How long a struck note takes to die away. Zero holds the note for its written length instead.</summary>
    public float Ring { get; init; }

    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones off pitch at which each note starts, settling within <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.05f;

    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    public float SoundingTime(float writtenLength) => Ring > 0 ? Attack + Ring : writtenLength + Release;
}
