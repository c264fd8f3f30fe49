namespace Quillora.Engine.Audio;

/// <summary>A clip on its way through the mixer. The main thread sets its gain and stops it; the mixer reads it.</summary>
internal sealed class Voice(Clip clip, float gain, float pitch, bool loop)
{
    // Gain never jumps, since a jump is heard as a click: it crosses the whole range in 40 ms.
    private const float GainSlope = 1 / (0.04f * Mixer.SampleRate);

    private volatile float targetGain = gain;
    private volatile bool stopped;
    private float currentGain = clip.IsSeamless ? 0 : gain;
    private double position;

    public Clip Clip => clip;

    public void SetGain(float value) => targetGain = value;

    public void Stop() => stopped = true;

    /// <summary>Adds the voice's next samples to the mix and answers whether it has more.</summary>
    public bool AddTo(Span<float> mix)
    {
        if (!clip.IsSynthesized)
            return !stopped;

        short[] samples = clip.Synthesize();
        int frames = samples.Length / Mixer.Channels;
        bool stopping = stopped;
        float target = stopping ? 0 : targetGain;
        for (int i = 0; i < mix.Length; i += Mixer.Channels)
        {
            if (position >= frames)
            {
                if (!loop)
                    return false;
                position %= frames;
            }

            currentGain += Math.Clamp(target - currentGain, -GainSlope, GainSlope);
            int frame = (int)position;
            int here = frame * Mixer.Channels;
            int next = frame + 1 < frames ? here + Mixer.Channels : 0;
            float between = (float)(position - frame);
            float scale = currentGain / short.MaxValue;
            mix[i] += scale * float.Lerp(samples[here], samples[next], between);
            mix[i + 1] += scale * float.Lerp(samples[here + 1], samples[next + 1], between);
            position += pitch;
        }
        return !stopping || currentGain > 0;
    }
}
