namespace Quillora.Engine.Audio.Synthesis;

/// <summary>Turns a line of written notes, one word a step, into placed notes.</summary>
/// <param name="FinalGain">The gain of the last step; the steps before it slope there from <paramref name="Gain"/>.</param>
/// <param name="Swing">The part of a step by which every second step comes late.</param>
/// <param name="Spread">How far successive notes alternate to either side of <paramref name="Pan"/>.</param>
internal sealed record Score(
    Instrument Instrument,
    double Start,
    double Step,
    float Gain,
    float FinalGain,
    float Pan,
    float Spread,
    float Swing
)
{
    private const float SoftNoteGain = 0.55f;

    // There are no sharps or flats to write, so every sound of the game is in one key.
    private const string Letters = "CDEFGAB";
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    public void Place(IReadOnlyList<string> words, List<Note> notes)
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (words[i] == ".")
                continue;

            int first = i;
            while (i + 1 < words.Count && words[i + 1] == "-")
                i++;

            string word = words[first];
            float gain = float.Lerp(Gain, FinalGain, first / Math.Max(1f, words.Count - 1));
            if (word is ['(', .. var soft, ')'])
                (word, gain) = (soft, gain * SoftNoteGain);

            float length = (float)(Step * (Swung(i + 1) - Swung(first)));
            foreach (string voice in word.Split('+'))
            {
                string[] ends = voice.Split('>', 2);
                var tone = new Tone(Instrument, Hertz(ends[0]), Hertz(ends[^1]), length);
                float pan = Math.Clamp(Pan + (notes.Count % 2 == 0 ? -Spread : Spread), -1, 1);
                notes.Add(new Note(tone, Start + Step * Swung(first), gain, pan));
            }
        }
    }

    private double Swung(int step) => step + (double)Swing * (step % 2);

    private static float Hertz(string pitch)
    {
        if (
            pitch is not [var letter, >= '0' and <= '8' and var octave]
            || !Letters.Contains(letter, StringComparison.Ordinal)
        )
            throw new FormatException($"'{pitch}' is not a note from C0 to B8");

        int fromConcertA = (octave - '4') * 12 + Semitones[Letters.IndexOf(letter, StringComparison.Ordinal)] - 9;
        return 440 * MathF.Pow(2, fromConcertA / 12f);
    }
}
