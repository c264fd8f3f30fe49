namespace Quillora.Engine.Audio;

/// <summary>
/// Plays effects and music by clip name. Delays, caps and end actions follow the frame clock, so they are the same
/// muted, headless and with a device. Main thread only.
/// </summary>
public static partial class Sounds
{
    private const float LowestPitch = 0.05f;

    private static readonly List<SoundHandle> playing = [];
    private static readonly List<Action> endActions = [];
    private static ClipLibrary? library;

    /// <summary>Raised as each effect or tune begins, after its delay, whether or not it can be heard.</summary>
    public static event Action<SoundHandle>? Began;

    internal static event Action? Updating;

    /// <summary>Where sounds that begin from now on are heard. Without one, no samples are ever made.</summary>
    public static Mixer? Output { get; set; }

    public static ClipLibrary Library
    {
        get => library ?? ClipLibrary.Shipped;
        set => library = value;
    }

    /// <summary>Silences effects, but not the music. They still run their course and their end actions.</summary>
    public static bool EffectsMuted { get; set; }

    /// <summary>Plays an effect. An unknown name is logged as an error and gives no sound.</summary>
    /// <param name="onEnd">Runs when the clip has played out: never for a loop or a sound that was stopped.</param>
    /// <param name="duckOthersTo">The factor on the music and all other effects while this one plays.</param>
    public static SoundHandle? Play(
        string clipName,
        bool loop = false,
        float delay = 0,
        float volume = 1,
        float pitch = 1,
        Action? onEnd = null,
        float duckOthersTo = 1
    )
    {
        if (Find(clipName) is not { } clip)
            return null;
        return Add(
            new SoundHandle(clip, delay)
            {
                Loops = loop,
                Volume = volume,
                Pitch = Math.Max(LowestPitch, pitch),
                OnEnd = onEnd,
                DuckOthersTo = duckOthersTo,
            }
        );
    }

    /// <summary>Plays an effect unless its cap id is at its limit. An empty id stands for the clip's own group.</summary>
    public static SoundHandle? PlayCapped(string clipName, string? capId = null)
    {
        if (Find(clipName) is not { } clip)
            return null;
        if (string.IsNullOrEmpty(capId))
            capId = clip.Group;

        int room = Library.CapOf(capId);
        foreach (SoundHandle sound in playing)
        {
            if (sound.IsPlaying && sound.CapId == capId)
                room--;
        }
        return room > 0 ? Add(new SoundHandle(clip, delay: 0) { CapId = capId }) : null;
    }

    /// <summary>Stops every effect, including those still waiting out a delay.</summary>
    public static void StopEffects()
    {
        foreach (SoundHandle sound in playing)
        {
            if (!sound.IsMusic)
                sound.Stop();
        }
    }

    internal static void Update()
    {
        Updating?.Invoke();
        foreach (SoundHandle sound in playing)
        {
            if (sound.EndIfPlayedOut() && sound.OnEnd != null)
                endActions.Add(sound.OnEnd);
        }
        playing.RemoveAll(static sound => !sound.IsPlaying);

        // By index: a listener may play another sound.
        for (int i = 0; i < playing.Count; i++)
        {
            if (playing[i].IsDue)
                Begin(playing[i]);
        }
        foreach (SoundHandle sound in playing)
            sound.SetGain(GainOf(sound));

        for (int i = 0; i < endActions.Count; i++)
            Logger.Guard(endActions[i]);
        endActions.Clear();
    }

    internal static void Reset()
    {
        foreach (SoundHandle sound in playing)
            sound.Stop();
        playing.Clear();
        endActions.Clear();
        (library, music, Output, Began, Updating) = (null, null, null, null, null);
        (EffectsMuted, MusicVolume) = (false, 1);
    }

    private static Clip? Find(string clipName)
    {
        Clip? clip = Library.Find(clipName);
        if (clip == null)
            Logger.Error($"There is no sound named \"{clipName}\".");
        return clip;
    }

    private static SoundHandle Add(SoundHandle sound)
    {
        playing.Add(sound);
        if (sound.IsDue)
            Begin(sound);
        return sound;
    }

    private static void Begin(SoundHandle sound)
    {
        sound.Begin(HasTwin(sound) ? null : Output, GainOf(sound));
        Began?.Invoke(sound);
    }

    // Copies of a clip that start together would only add up to one that is far too loud.
    private static bool HasTwin(SoundHandle sound)
    {
        foreach (SoundHandle other in playing)
        {
            if (other.IsTwinOf(sound))
                return true;
        }
        return false;
    }

    private static float GainOf(SoundHandle sound)
    {
        if (EffectsMuted)
            return sound.IsMusic ? MusicVolume : 0;

        float ducking = 1;
        foreach (SoundHandle other in playing)
        {
            if (other != sound && other.HasBegun && other.IsPlaying)
                ducking = Math.Min(ducking, other.DuckOthersTo);
        }
        return sound.IsMusic ? MusicVolume * ducking : ducking;
    }
}
