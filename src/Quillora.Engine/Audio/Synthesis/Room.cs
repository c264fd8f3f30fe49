namespace Quillora.Engine.Audio.Synthesis;

/// <summary>A small, warm reverberation: four damped delay lines that feed each other, behind a diffuser.</summary>
internal static class Room
{
    /// <summary>How long a clip runs on after its last note, which has itself faded by then.</summary>
    public const double TailSeconds = 0.35;

    private const float SecondsToSilence = 1.1f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;

    // Lengths in samples; primes, so that no echoes coincide.
    private static readonly int[] DiffuserLengths = [113, 241, 379];
    private static readonly int[] LineLengths = [937, 1249, 1583, 1889];

    /// <summary>Adds reverberation to interleaved stereo samples, in place.</summary>
    public static void Reverberate(Span<float> stereo, float amount)
    {
        Delay[] diffusers = [.. DiffuserLengths.Select(length => new Delay(length))];
        Delay[] lines = [.. LineLengths.Select(length => new Delay(length))];
        var keep = new Vector4([
            .. LineLengths.Select(length => MathF.Pow(0.001f, length / (SecondsToSilence * Mixer.SampleRate))),
        ]);
        Vector4 damped = default;
        float rumble = 0;

        for (int i = 0; i < stereo.Length; i += 2)
        {
            // Bass stays dry: in a room it only turns to mud.
            float input = (stereo[i] + stereo[i + 1]) / 2;
            rumble += (input - rumble) * 0.05f;
            input -= rumble;
            foreach (Delay diffuser in diffusers)
            {
                float delayed = diffuser.Oldest;
                float stored = input + Diffusion * delayed;
                diffuser.Push(stored);
                input = delayed - Diffusion * stored;
            }

            damped +=
                (new Vector4(lines[0].Oldest, lines[1].Oldest, lines[2].Oldest, lines[3].Oldest) - damped) * Brightness;
            Vector4 back = damped * keep / 2;
            lines[0].Push(input + back.X + back.Y + back.Z + back.W);
            lines[1].Push(input + back.X - back.Y + back.Z - back.W);
            lines[2].Push(input + back.X + back.Y - back.Z - back.W);
            lines[3].Push(input + back.X - back.Y - back.Z + back.W);

            stereo[i] += amount * (damped.X - damped.W) / 2;
            stereo[i + 1] += amount * (damped.Y - damped.Z) / 2;
        }
    }

    private sealed class Delay(int length)
    {
        private readonly float[] samples = new float[length];
        private int cursor;

        public float Oldest => samples[cursor];

        public void Push(float sample)
        {
            samples[cursor] = sample;
            if (++cursor == samples.Length)
                cursor = 0;
        }
    }
}
