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

    /// <summary>Fills the buffer with the next interleaved stereo samples, all between -1 and 1.</summary>
    public void Read(Span<float> stereo)
    {
        while (arrivals.TryDequeue(out Voice? voice))
            voices.Add(voice);

        stereo.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].AddTo(stereo))
                voices.RemoveAt(i);
        }
        limiter.Apply(stereo);
    }

    internal void Add(Voice voice)
    {
        if (!realTime)
            voice.Clip.Synthesize();
        else if (!voice.Clip.IsSynthesized)
            Task.Run(voice.Clip.Synthesize);
        arrivals.Enqueue(voice);
    }
}
