using System.Runtime.InteropServices;

namespace Quillora.Engine.Audio;

/// <summary>Listens in place of a device and keeps everything heard, in step with the frame clock. For tests and tools.</summary>
public sealed class MixRecorder : IDisposable
{
    private readonly Mixer mixer = new(realTime: false);
    private readonly List<float> samples = [];
    private readonly double startTime = Clock.UnscaledTime;

    public MixRecorder()
    {
        Sounds.Output = mixer;
        Sounds.Updating += CatchUp;
    }

    /// <summary>Interleaved stereo at the mixer's rate, up to the latest frame.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public float Seconds => (float)samples.Count / Mixer.Channels / Mixer.SampleRate;

    /// <summary>The largest sample within a stretch of the recording (seconds); 1 is full scale.</summary>
    public float Peak(float from = 0, float to = float.MaxValue)
    {
        float peak = 0;
        foreach (float sample in Samples[IndexAt(from)..IndexAt(to)])
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public byte[] ToWaveFile() => WaveFile.From([.. samples.Select(sample => (short)(sample * short.MaxValue))]);

    public void Dispose()
    {
        Sounds.Updating -= CatchUp;
        if (Sounds.Output == mixer)
            Sounds.Output = null;
    }

    private int IndexAt(float seconds) =>
        Mixer.Channels * (int)Math.Min((double)seconds * Mixer.SampleRate, samples.Count / Mixer.Channels);

    private void CatchUp()
    {
        int recorded = samples.Count;
        int frames = (int)Math.Round((Clock.UnscaledTime - startTime) * Mixer.SampleRate);
        CollectionsMarshal.SetCount(samples, frames * Mixer.Channels);
        mixer.Read(CollectionsMarshal.AsSpan(samples)[recorded..]);
    }
}
