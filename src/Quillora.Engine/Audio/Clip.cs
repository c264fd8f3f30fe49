using Quillora.Engine.Audio.Synthesis;

namespace Quillora.Engine.Audio;

/// <summary>A named sound. Its length is known from its recipe; its samples are made only when someone listens.</summary>
public sealed class Clip
{
    private readonly Lazy<short[]> samples;

    internal Clip(Recipe recipe)
    {
        Name = recipe.Name;
        Group = recipe.Group;
        Length = (float)recipe.Length;
        IsSeamless = recipe.Loop > 0;
        samples = new Lazy<short[]>(() => Synthesizer.Render(recipe));
    }

    public string Name { get; }

    /// <summary>The cap id under which the clip is filed: its own name unless its recipe names a group.</summary>
    public string Group { get; }

    /// <summary>Seconds, at normal pitch.</summary>
    public float Length { get; }

    /// <summary>Whether the clip was written as a loop, and so neither starts nor ends in silence.</summary>
    public bool IsSeamless { get; }

    public bool IsSynthesized => samples.IsValueCreated;

    /// <summary>Interleaved stereo at the mixer's rate. The first call blocks while they are made.</summary>
    public short[] Synthesize() => samples.Value;
}
