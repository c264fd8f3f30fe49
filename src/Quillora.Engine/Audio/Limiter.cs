namespace Quillora.Engine.Audio;

/// <summary>Keeps a stereo mix below full scale: it eases the volume down in loud passages and rounds off what slips past.</summary>
internal sealed class Limiter
{
    /// <summary>Quieter mixes pass unchanged.</summary>
    private const float Knee = 0.7f;
    private const float Ceiling = 0.95f;
    private const float Attack = 1 / (0.001f * Mixer.SampleRate);
    private const float Recovery = 1 / (0.2f * Mixer.SampleRate);

    private float loudness = Knee;
    private float gain = 1;

    public void Apply(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            float peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            loudness = Math.Max(Math.Max(peak, Knee), loudness * (1 - Recovery));
            gain += (Knee / loudness - gain) * Attack;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    private static float RoundOff(float sample)
    {
        const float Room = Ceiling - Knee;
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }
}
