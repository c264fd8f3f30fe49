namespace Quillora.Engine.Audio.Synthesis;

/// <summary>What a note sounds like: it glides from one pitch to the other (hertz) over its length (seconds).</summary>
internal readonly record struct Tone(Instrument Instrument, float From, float To, float Length)
{
    public float SoundingTime => Instrument.SoundingTime(Length);
}

/// <summary>A tone placed in a clip; pan runs from -1 (left) to 1 (right).</summary>
internal readonly record struct Note(Tone Tone, double Start, float Gain, float Pan);

/// <summary>Everything needed to synthesise one clip.</summary>
internal sealed class Recipe(string name)
{
    public string Name { get; } = name;

    public string Group { get; set; } = name;

    /// <summary>The clip's peak, in decibels below full scale.</summary>
    public float Level { get; set; } = -12;

    public float Reverb { get; set; }

    /// <summary>The period of a seamless loop in seconds; zero for a clip that ends.</summary>
    public double Loop { get; set; }

    public List<Note> Notes { get; } = [];

    /// <summary>When the last note and its reverberation have died away.</summary>
    public double SoundingTime =>
        Notes.Max(note => note.Start + note.Tone.SoundingTime) + (Reverb > 0 ? Room.TailSeconds : 0);

    public double Length => Loop > 0 ? Loop : SoundingTime;
}
