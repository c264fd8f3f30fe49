namespace Quillora.Engine.Audio;

/// <summary>One play of a clip. Its life runs on unscaled frame time, whether or not anybody hears it.</summary>
public sealed class SoundHandle
{
    // A delay of a whole number of frames must not slip a frame through rounding.
    private const double Slack = 1e-5;

    private Voice? voice;
    private float serviceGain;

    // On the unscaled clock: when the sound is due and, once it has begun, when it did.
    private double startTime;

    internal SoundHandle(Clip clip, float delay)
    {
        Clip = clip;
        startTime = Clock.UnscaledTime + delay;
    }

    public Clip Clip { get; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            SetGain(serviceGain);
        }
    } = 1;

    /// <summary>Playback speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; internal init; } = 1;

    public bool Loops { get; internal init; }

    /// <summary>True from the request, through any delay, until the sound ends or is stopped.</summary>
    public bool IsPlaying { get; private set; } = true;

    internal bool HasBegun { get; private set; }

    internal bool IsMusic { get; init; }

    internal string? CapId { get; init; }

    /// <summary>The factor on every other sound's volume while this one plays.</summary>
    internal float DuckOthersTo { get; init; } = 1;

    internal Action? OnEnd { get; init; }

    internal bool IsDue => IsPlaying && !HasBegun && Age >= -Slack;

    private double Age => Clock.UnscaledTime - startTime;

    /// <summary>Silences the sound at once, without its end action. Harmless on a sound that has ended.</summary>
    public void Stop()
    {
        IsPlaying = false;
        voice?.Stop();
    }

    internal void Begin(Mixer? output, float gain)
    {
        HasBegun = true;
        serviceGain = gain;
        startTime = Clock.UnscaledTime;
        output?.Add(voice = new Voice(Clip, Volume * gain, Pitch, Loops));
    }

    /// <summary>Whether this began in the present frame and sounds exactly like the other.</summary>
    internal bool IsTwinOf(SoundHandle other) =>
        voice != null && IsPlaying && Age == 0 && !Loops && !other.Loops && Clip == other.Clip && Pitch == other.Pitch;

    /// <summary>The factor that muting, ducking and the music volume put on top of <see cref="Volume"/>.</summary>
    internal void SetGain(float gain)
    {
        serviceGain = gain;
        voice?.SetGain(Volume * gain);
    }

    /// <summary>Answers whether the sound has just reached its end. Its voice, a little behind, runs out by itself.</summary>
    internal bool EndIfPlayedOut()
    {
        if (!IsPlaying || !HasBegun || Loops || Age + Slack < Clip.Length / Pitch)
            return false;
        IsPlaying = false;
        return true;
    }
}
