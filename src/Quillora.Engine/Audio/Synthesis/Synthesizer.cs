namespace Quillora.Engine.Audio.Synthesis;

/// <summary>Turns a recipe into interleaved 16-bit stereo samples; the same recipe always gives the same samples.</summary>
internal static class Synthesizer
{
    private const double FadeOutSeconds = 0.25;

    // A loop's reverberation is not faded out, so it is given the time to die by itself.
    private const double LoopOverhangSeconds = 1.2;

    public static short[] Render(Recipe recipe)
    {
        bool loops = recipe.Loop > 0;
        int length = SamplesIn(recipe.Length);
        var mix = new float[Math.Max(length, SamplesIn(recipe.SoundingTime + (loops ? LoopOverhangSeconds : 0)))];

        AddNotes(recipe, mix);
        if (recipe.Reverb > 0)
            Room.Reverberate(mix, recipe.Reverb);

        // What still rings at a loop's end is heard over its beginning, so the seam is like any other moment.
        for (int i = length; i < mix.Length; i++)
            mix[i % length] += mix[i];
        if (!loops && recipe.Reverb > 0)
            FadeOut(mix.AsSpan(length - SamplesIn(FadeOutSeconds)));

        return Normalize(mix.AsSpan(0, length), recipe.Level);
    }

    private static void AddNotes(Recipe recipe, Span<float> mix)
    {
        // A tune strikes the same few tones hundreds of times.
        uint seed = (uint)recipe.Name.Sum(letter => letter);
        foreach (var notes in recipe.Notes.GroupBy(note => note.Tone))
        {
            float[] tone = Oscillator.Render(notes.Key, seed += 0x9E3779B9);
            foreach (Note note in notes)
            {
                (float right, float left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                Span<float> target = mix[SamplesIn(note.Start)..];
                for (int i = 0, count = Math.Min(tone.Length, target.Length / 2); i < count; i++)
                {
                    target[2 * i] += tone[i] * note.Gain * left;
                    target[2 * i + 1] += tone[i] * note.Gain * right;
                }
            }
        }
    }

    private static void FadeOut(Span<float> tail)
    {
        for (int i = 0; i < tail.Length; i++)
            tail[i] *= 1 - (i + 1f) / tail.Length;
    }

    private static short[] Normalize(ReadOnlySpan<float> mix, float peakDecibels)
    {
        float peak = 1e-6f;
        foreach (float sample in mix)
            peak = Math.Max(peak, Math.Abs(sample));

        float gain = short.MaxValue * MathF.Pow(10, Math.Min(0, peakDecibels) / 20) / peak;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (short)MathF.Round(mix[i] * gain);
        return samples;
    }

    private static int SamplesIn(double seconds) => Mixer.Channels * (int)Math.Round(seconds * Mixer.SampleRate);
}
