/*
 * Pins down how recipe text becomes timed notes, audible pitch and error messages. The tests put
 * the Sine declaration before their own text, then inspect the parsed notes, the synthesized
 * samples or the thrown FormatException.
 */
using Quillora.Engine.Audio.Synthesis;

namespace Quillora.Engine.Tests.Audio;

public sealed class RecipeTests
{
    private const string Sine = "instrument sine tone=1\n";

    [Fact]
    public void Rests_ties_chords_phrases_and_swing_land_on_the_beat()
    {
        // At tempo 120 a beat lasts 0.5 s, so at=2 starts at 1 s and a half-beat step is 0.25 s.
        // Swing 0.2 turns each pair of steps into 0.3 and 0.2 s. The rest fills 2.0 to 2.3, and
        // the chord with its two ties lasts 0.2 + 0.3 + 0.2 = 0.7 s.
        var book = new RecipeBook();
        book.Read(
            "test",
            Sine + "phrase p: A4 (A5)\nclip c tempo=120 swing=0.2\n sine at=2 step=0.5: @p*2 | . A3+A2>A4 - -"
        );

        // Each row is start, length, first and last frequency, and gain: brackets lower the gain
        // to 0.55, and A2>A4 glides from 110 to 440.
        Assert.Equal(
            [
                (1, 0.3, 440, 440, 1),
                (1.3, 0.2, 880, 880, 0.55),
                (1.5, 0.3, 440, 440, 1),
                (1.8, 0.2, 880, 880, 0.55),
                (2.3, 0.7, 220, 220, 1),
                (2.3, 0.7, 110, 440, 1),
            ],
            book.Recipes["c"]
                .Notes.Select(n =>
                    (Round(n.Start), Round(n.Tone.Length), Round(n.Tone.From), Round(n.Tone.To), Round(n.Gain))
                )
        );

        static double Round(double value) => Math.Round(value, 3);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C6", 1047)]
    public void A_note_sounds_in_tune(string note, int hertz)
    {
        short[] samples = new ClipLibrary([("test", $"{Sine}clip c\n sine step=2: {note}")]).Find("c")!.Synthesize();

        // Counts rising zero crossings in one channel of the interleaved stereo samples, over one
        // second that starts at 0.5 s. A cycle has one such crossing, so the count is the
        // frequency.
        int cycles = Enumerable
            .Range(Mixer.SampleRate / 2, Mixer.SampleRate)
            .Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0);
        // One either way allows for a cycle cut by the window's edge and for rounding C6 to 1047.
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("clip c\n sine: H4", "test:3: 'H4' is not a note")]
    [InlineData("clip c\n sine gian=1: C4", "test:3: unknown setting 'gian'")]
    [InlineData("clip c\n tuba: C4", "test:3: 'tuba' is not declared")]
    [InlineData("clip c level=loud", "test:2: 'loud' is not a number")]
    [InlineData("clip c\n sine: C4\nclip c", "test:4: 'c' is declared twice")]
    [InlineData("clip c\nclip d", "test:3: clip 'c' has no notes")]
    [InlineData("sine: C4", "test:2: expected a declaration")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.StartsWith(
            message,
            Assert.Throws<FormatException>(() => new ClipLibrary([("test", Sine + text)])).Message,
            StringComparison.Ordinal
        );
}
