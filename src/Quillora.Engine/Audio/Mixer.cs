using System.Collections.Concurrent;

namespace Quillora.Engine.Audio;

/// <summary>
/// Sums the playing voices for a listener, who sets it as <see cref="Sounds.Output"/> and then calls
/// <see cref="Read"/> from one thread of its choice. The game's logic never depends on it.
/// </summary>
/// <param name="realTime">
/// True for a device, which cannot wait: a voice is silent until a worker has synthesised its clip. False for a
/// recording, which waits for the clip instead.
/// </param>
public sealed class Mixer(bool realTime)
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    // The only state that both threads touch, so a slow read never holds up a frame.
    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private bool wasPaused;

    /// <summary>Fills the buffer with the next interleaved stereo samples, all between -1 and 1.</summary>
    public void Read(Span<float> stereo)
    {
        while (arrivals.TryDequeue(out Voice? voice))
            voices.Add(voice);

        // While the game is paused every voice keeps its place. One buffer fades out, and one fades back in.
        bool paused = Runtime.IsPaused;
        stereo.Clear();
        if (stereo.IsEmpty || (paused && wasPaused))
            return;

        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].AddTo(stereo))
                voices.RemoveAt(i);
        }
        limiter.Apply(stereo);

        if (paused != wasPaused)
            Fade(stereo, from: paused ? 1 : 0, to: paused ? 0 : 1);
        wasPaused = paused;
    }

    internal void Add(Voice voice)
    {
        if (!realTime)
            voice.Clip.Synthesize();
        else if (!voice.Clip.IsSynthesized)
            Task.Run(voice.Clip.Synthesize);
        arrivals.Enqueue(voice);
    }

    private static void Fade(Span<float> stereo, float from, float to)
    {
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] *= float.Lerp(from, to, (float)i / stereo.Length);
    }
}
