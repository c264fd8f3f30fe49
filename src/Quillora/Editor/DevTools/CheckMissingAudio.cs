namespace tobrinth.ql.maptool;

/// <summary>Builds the table of sound clips as soon as its scene starts, before anything asks for a sound.</summary>
public sealed class CheckMissingAudio : Component
{
    /// <summary>How many sounds have a clip; zero until the scene has started.</summary>
    public int ClipCount { get; private set; }

    protected override void OnStart() => ClipCount = SoundSFX.dicString.Count;
}
