/*
 * Plays the first level through while recording the mixed output, then checks the order of the
 * sounds and the shape of the wave. A handler notes each clip's name with the recorder's time as
 * it begins, so positions in that list give the order and the times give the gaps. The two helpers
 * read the recorded samples, which are interleaved by channel.
 */
namespace Quillora.Tests.App.Sound;

public sealed class LevelMixStories : Story
{
    [Fact]
    public void Level_one_played_through_is_heard_with_its_music_and_effects_and_nothing_clips()
    {
        List<(string Clip, float At)> begun = [];
        using var mix = new MixRecorder();
        Sounds.Began += sound => begun.Add((sound.Clip.Name, mix.Seconds));

        FirstRoute.Walk(this, 1280);

        var jingleClip = SoundSFX.dicString[SFXIndex.GameStartGoalTargetNormal];
        // FindIndex gives -1 for a missing clip, and 0 fails as well: some other sound must have
        // begun before the jingle.
        var jingle = begun.FindIndex(sound => sound.Clip == jingleClip);
        Assert.True(jingle > 0, "the level began without its jingle");
        // The search starts at the jingle, so a BGM that began earlier does not count.
        var music = begun.FindIndex(jingle, sound => sound.Clip == "BGM");
        Assert.True(music > jingle, "the level's music never began");
        Assert.True(
            begun[jingle].At + Sounds.Library!.Find(jingleClip)!.Length <= begun[music].At + 0.05,
            "the level's jingle still rings when its music begins"
        );
        var effects = begun.Skip(music).Select(sound => sound.Clip).Distinct().ToList();
        Assert.True(effects.Count >= 10, $"only {effects.Count} different sounds were heard in the level");

        // The limiter holds the peak below full scale; the music carries on under the effects in every second of the
        // level; and a sound that began or ended on a sample far from zero would jump further than any tone does.
        var samples = mix.Samples;
        Assert.InRange(mix.Peak(), 0.1f, 0.96f);
        // Windows are one second long from the start of the music; a last stretch shorter than
        // that is not measured.
        for (var second = begun[music].At; second + 1 < mix.Seconds; second++)
            Assert.True(Rms(samples, second, second + 1) > 0.01, $"the mix falls silent {second:0.0} s in");
        Assert.InRange(MaxJump(samples), 0.01f, 0.3f);
    }

    /// <summary>
    /// The cast drops part samples before multiplying by the channel count, so a window starts on a
    /// whole frame. The sum is divided by the full window, so one reaching past the recording would
    /// read as quieter.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples, float from, float to)
    {
        var (start, end) = (
            (int)(from * Mixer.SampleRate) * Mixer.Channels,
            (int)(to * Mixer.SampleRate) * Mixer.Channels
        );
        double sum = 0;
        foreach (var sample in samples[start..Math.Min(end, samples.Length)])
            sum += sample * sample;
        return Math.Sqrt(sum / (end - start));
    }

    /// <summary>
    /// Compares each sample with the one a channel count earlier, which is the previous sample of
    /// the same channel; direct neighbours belong to different channels.
    /// </summary>
    private static float MaxJump(ReadOnlySpan<float> samples)
    {
        float jump = 0;
        for (var i = Mixer.Channels; i < samples.Length; i++)
            jump = Math.Max(jump, Math.Abs(samples[i] - samples[i - Mixer.Channels]));
        return jump;
    }
}
