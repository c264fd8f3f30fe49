/*
 * Builds the samples of one tone by adding up its instrument's overtones and, if it has any, a
 * band of filtered noise. Render works out a pitch for each block of 16 samples, and AddOvertone
 * and AddNoise then each add to the same buffer. Both ask LevelAt for the envelope at a block's
 * end and slope there from the level the last block reached. All state is local to a call, so the
 * same tone and seed give the same samples.
 */
namespace Quillora.Engine.Audio.Synthesis;

/// <summary>Renders one tone, in mono, starting and ending in silence.</summary>
internal static class Oscillator
{
    private const float SampleTime = 1f / Mixer.SampleRate;

    // Pitch and envelope are worked out once a block and sloped in between.
    private const int Block = 16;
    private const int TableSize = 1024;

    // A struck note falls by this many factors of e (about 43 dB) over its ring, and is eased to zero from there.
    private const float RingFall = 5;
    /// <summary>
    /// Stays below half the sample rate, where sines would fold back and the tangent in AddNoise
    /// would run to infinity.
    /// </summary>
    private const float HighestHertz = Mixer.SampleRate * 0.42f;

    /// <summary>
    /// The table runs on past its full turn, so index + 1 can be read at the last step without
    /// wrapping.
    /// </summary>
    private static readonly float[] SineTable =
    [
        .. Enumerable.Range(0, TableSize + 2).Select(i => MathF.Sin(MathF.Tau * i / TableSize)),
    ];

    public static float[] Render(Tone tone, uint noiseSeed)
    {
        // Only whole blocks are rendered, which drops up to 15 samples at the tail.
        int blocks = (int)(tone.SoundingTime * Mixer.SampleRate) / Block;
        var samples = new float[blocks * Block];
        float[] pitches = [.. Enumerable.Range(0, blocks).Select(block => PitchAt(tone, block * Block * SampleTime))];

        foreach (Overtone overtone in tone.Instrument.Overtones)
            AddOvertone(tone, overtone, pitches, samples);
        if (tone.Instrument.Noise > 0)
            AddNoise(tone, noiseSeed, pitches, samples);
        return samples;
    }

    private static void AddOvertone(Tone tone, Overtone overtone, float[] pitches, float[] samples)
    {
        float phase = 0;
        float level = 0;
        for (int block = 0; block < pitches.Length; block++)
        {
            float hertz = pitches[block] * overtone.Ratio;
            // An overtone that climbs too high bows out instead of folding back as a foreign pitch.
            float headroom = Math.Clamp((HighestHertz - hertz) / 3000, 0, 1);
            float target = overtone.Level * headroom * LevelAt(tone, (block + 1) * Block * SampleTime, overtone.Fade);
            float slope = (target - level) / Block;
            // Phase counts table entries. The cap holds a step to about 430 of the 1024, so a
            // single subtraction is enough to wrap it.
            float advance = Math.Min(hertz, HighestHertz) * SampleTime * TableSize;
            foreach (ref float sample in samples.AsSpan(block * Block, Block))
            {
                int index = (int)phase;
                sample += level * (SineTable[index] + (SineTable[index + 1] - SineTable[index]) * (phase - index));
                level += slope;
                phase += advance;
                if (phase >= TableSize)
                    phase -= TableSize;
            }
        }
    }

    /// <summary>White noise through a state-variable band-pass, softened above the band by a one-pole low-pass.</summary>
    private static void AddNoise(Tone tone, uint seed, float[] pitches, float[] samples)
    {
        // The filter's gain at its centre is 1 / damping, so a narrow band comes out louder there;
        // makeUp allows for that.
        float damping = 1 / tone.Instrument.Focus;
        float bandState = 0;
        float lowState = 0;
        float soft = 0;
        float level = 0;
        for (int block = 0; block < pitches.Length; block++)
        {
            float hertz = Math.Min(pitches[block], HighestHertz);
            float g = MathF.Tan(MathF.PI * hertz * SampleTime);
            float feedback = 1 / (1 + g * (g + damping));
            float softening = 1 - MathF.Exp(-MathF.Tau * 2 * hertz * SampleTime);
            // Evens out the power that bands of different widths let through.
            float makeUp = MathF.Sqrt(damping * Mixer.SampleRate / (4 * hertz));
            float target = tone.Instrument.Noise * makeUp * LevelAt(tone, (block + 1) * Block * SampleTime, 1);
            float slope = (target - level) / Block;
            foreach (ref float sample in samples.AsSpan(block * Block, Block))
            {
                // The product is meant to overflow: the wrapped 32 bits, read as a signed number,
                // give noise from -1 to 1.
                seed = seed * 1664525 + 1013904223;
                float white = (int)seed / (float)int.MaxValue;
                // Needs both states as the last sample left them, so they are updated only
                // afterwards.
                float band = feedback * (bandState + g * (white - lowState));
                lowState += 2 * g * band;
                bandState = 2 * band - bandState;
                soft += (band - soft) * softening;
                sample += level * soft;
                level += slope;
            }
        }
    }

    private static float PitchAt(Tone tone, float time)
    {
        Instrument instrument = tone.Instrument;
        float semitones =
            instrument.Bend * MathF.Exp(-4 * time / instrument.BendTime)
            + instrument.Vibrato.Depth * MathF.Sin(MathF.Tau * instrument.Vibrato.Hertz * time);
        // A power makes equal times cover equal intervals: from 220 to 440 Hz, halfway is about
        // 311. After the written length the pitch stays at To.
        float glide = MathF.Pow(tone.To / tone.From, Math.Min(1, time / tone.Length));
        return tone.From * glide * MathF.Pow(2, semitones / 12);
    }

    private static float LevelAt(Tone tone, float time, float fade)
    {
        Instrument instrument = tone.Instrument;
        float level = Ease(time / instrument.Attack);
        level *= 1 - instrument.Tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * instrument.Tremolo.Hertz * time));

        float left = tone.SoundingTime - time;
        // A held note keeps its level until the release. An overtone with a Fade of 3 still falls
        // by e squared each second, while a Fade of 1 adds no fall.
        if (instrument.Ring <= 0)
            return level * Ease(left / instrument.Release) * MathF.Exp((1 - fade) * time);

        // Runs from 0 at the end of the attack to 1 at the end of the ring; the last quarter of
        // the ring is also eased to zero.
        float rung = Math.Max(0, time - instrument.Attack) / instrument.Ring;
        return level * MathF.Exp(-RingFall * fade * rung) * Ease(4 * left / instrument.Ring);
    }

    /// <summary>
    /// Flat at both ends, so levels turn without a click. A zero attack divides to infinity and
    /// counts as 1.
    /// </summary>
    private static float Ease(float t) =>
        t >= 1 ? 1
        : t > 0 ? t * t * (3 - 2 * t)
        : 0;
}
