/*
 * Checks playback, from end actions and caps to mixing, pausing and allocation. The constructor
 * loads the Recipes clips and logs the name of each sound that begins; the tests then start sounds
 * and advance the engine with Step, 60 frames to a second. What was heard is judged by peaks over
 * spans of seconds in a MixRecorder, or by reading a Mixer directly.
 */
namespace Quillora.Engine.Tests.Audio;

/// <summary>
/// Beep and boop last 0.4 s plus 0.1 s release, or 30 frames, and tune lasts one second. A level of
/// -6.02 dB is a factor of 0.5, the peak that the tests expect from a single sound.
/// </summary>
public sealed class SoundsTests : EngineTest
{
    // Steady tones of round lengths, each peaking at one half.
    private const string Recipes = """
        instrument sine tone=1 attack=0.01 release=0.1
        group pair cap=2
        clip beep level=-6.02 group=pair
          sine step=0.4: A4
        clip boop level=-6.02 group=pair
          sine step=0.4: C3
        clip tune level=-6.02 loop=1
          sine step=0.9: E3
        """;

    private readonly List<string> begun = [];

    public SoundsTests()
    {
        Sounds.Library = new ClipLibrary([("test", Recipes)]);
        Sounds.Began += sound => begun.Add(sound.Clip.Name);
    }

    /// <summary>
    /// Frames are (delay + 0.5 / pitch) * 60: a delay of 0.25 gives 45 and a pitch of 2 gives 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false, 30)]
    [InlineData(0, 1, true, true, 30)]
    [InlineData(0.25f, 1, false, true, 45)]
    [InlineData(0, 2, true, false, 15)]
    public void The_end_action_runs_once_on_real_time_whoever_listens(
        float delay,
        float pitch,
        bool muted,
        bool heard,
        int frames
    )
    {
        // Without a recorder nobody listens and the clip must stay unsynthesized. TimeScale 0
        // stops game time, so the end can come only from real time.
        using var mix = heard ? new MixRecorder() : null;
        (Sounds.EffectsMuted, Clock.TimeScale) = (muted, 0);
        var ends = new List<int>();
        var sound = Sounds.Play("beep", delay: delay, pitch: pitch, onEnd: () => ends.Add(Clock.Frame))!;

        Step(90);

        Assert.Equal([frames], ends);
        Assert.False(sound.IsPlaying);
        Assert.Equal(heard, sound.Clip.IsSynthesized);
        // With no recorder the comparison is null > 0, which is false, as expected for an unheard
        // sound.
        Assert.Equal(heard && !muted, mix?.Peak() > 0);
    }

    [Fact]
    public void An_end_action_may_fail_or_play_on_without_disturbing_the_others()
    {
        Sounds.Play("beep", onEnd: () => throw new InvalidOperationException());
        Sounds.Play("beep", onEnd: () => Sounds.Play("boop"));
        // Both beeps end at frame 30; one more frame leaves room for the boop that the second
        // action starts.
        Step(31);

        Assert.Equal(["beep", "beep", "boop"], begun);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void An_unknown_clip_is_an_error_and_leaves_the_music_alone()
    {
        Sounds.PlayMusic("tune");
        // Clip names are case-sensitive, so "Beep" and "Tune" are both unknown.
        Assert.Null(Sounds.Play("Beep"));
        Sounds.PlayMusic("Tune");

        Assert.NotNull(Sounds.Music);
        // RemoveAll returns how many it removed, so this counts the two errors and clears them at
        // once.
        Assert.Equal(2, Errors.RemoveAll(_ => true));
    }

    [Fact]
    public void A_cap_is_shared_by_its_group_and_freed_by_an_end_or_a_stop()
    {
        var first = Sounds.PlayCapped("beep")!;
        // An empty group name falls back to the clip's own group, so this takes the second and
        // last place of pair.
        Assert.NotNull(Sounds.PlayCapped("boop", ""));
        Assert.Null(Sounds.PlayCapped("beep"));
        // A group named by the caller replaces the clip's own, and the undeclared "own" admits one
        // sound at a time.
        Assert.NotNull(Sounds.PlayCapped("beep", "own"));
        Assert.Null(Sounds.PlayCapped("boop", "own"));

        first.Stop();
        Assert.NotNull(Sounds.PlayCapped("beep"));
        // Thirty frames let the beep in "own" run out, which frees its place without a Stop.
        Step(30);
        Assert.NotNull(Sounds.PlayCapped("boop", "own"));
    }

    [Fact]
    public void Stopping_effects_ends_loops_and_waiting_sounds_without_a_click_and_spares_the_music()
    {
        using var mix = new MixRecorder();
        Sounds.MusicVolume = 0;
        Sounds.PlayMusic("tune");
        Sounds.Play("tune", loop: true, onEnd: () => Assert.Fail("stopped"));
        Sounds.Play("beep", delay: 2, onEnd: () => Assert.Fail("stopped"));
        // Frame 91 is just past 1.5 s: the looped tune is in its second round and the beep, due at
        // 2 s, still waits.
        Step(91);
        Sounds.StopEffects();
        Step(89);
        Sounds.MusicVolume = 0.5f;
        Step(30);

        Assert.Equal(["tune", "tune"], begun);
        // Music is at volume 0 here, so this peak is the looped effect alone. The silence from 1.6
        // to 3 s covers the time when the beep would have sounded, and the 0.25 after it is the
        // surviving music at half volume.
        Assert.Equal(0.5, mix.Peak(1.2f, 1.5f), 0.01);
        Assert.Equal(0, mix.Peak(1.6f, 3));
        Assert.Equal(0.25, mix.Peak(3.1f), 0.01);
        // Compares neighbouring samples of the same channel; a sound cut off abruptly would show
        // as a jump above 0.02.
        for (int i = Mixer.Channels; i < mix.Samples.Length; i++)
            Assert.InRange(mix.Samples[i] - mix.Samples[i - Mixer.Channels], -0.02f, 0.02f);
    }

    [Fact]
    public void Music_plays_on_when_asked_for_again_and_a_stop_cancels_a_delayed_start()
    {
        Sounds.PlayMusic("tune");
        // Over three rounds of the one-second tune, so the music must loop by itself to be still
        // playing.
        Step(200);
        Sounds.PlayMusic("tune");
        Sounds.StopMusic();
        Sounds.PlayMusic("tune", delay: 1);
        // Stops halfway through the 60-frame delay, then steps past the moment when the music
        // would have begun.
        Step(30);
        Sounds.StopMusic();
        Step(60);

        Assert.Equal(["tune"], begun);
        Assert.Null(Sounds.Music);
    }

    [Fact]
    public void A_ducking_sound_lowers_the_rest_only_while_it_plays()
    {
        using var mix = new MixRecorder();
        Sounds.PlayMusic("tune");
        // Volume 0 keeps the beep out of the mix, so the peaks show only the music: 0.5 * 0.2 =
        // 0.1 while the beep lasts, from 0.25 to 0.75 s. The measured spans leave margins for the
        // fades.
        Sounds.Play("beep", delay: 0.25f, volume: 0, duckOthersTo: 0.2f);
        Step(90);

        Assert.Equal(0.5, mix.Peak(0.1f, 0.25f), 0.01);
        Assert.Equal(0.1, mix.Peak(0.35f, 0.7f), 0.01);
        Assert.Equal(0.5, mix.Peak(1.1f), 0.01);
    }

    [Fact]
    public void Copies_started_together_sound_as_one_and_a_pile_up_never_clips()
    {
        using var mix = new MixRecorder();
        // Added up, five copies would peak at 2.5; the first second must show 0.5.
        for (int i = 0; i < 5; i++)
            Sounds.Play("beep");
        Step(60);
        // Pitches from 1 to 1.39 make these sounds differ, so they do add up, and the peak must
        // still stay below 1.
        for (int i = 0; i < 40; i++)
            Sounds.Play("boop", pitch: 1 + i / 100f);
        Step(60);

        Assert.Equal(0.5, mix.Peak(0, 1), 0.01);
        Assert.InRange(mix.Peak(1), 0.65f, 0.96f);
    }

    [Fact]
    public void A_paused_game_is_silent_and_goes_on_where_it_was()
    {
        var device = Sounds.Output = new Mixer(realTime: false);
        float PeakOfNextTenth()
        {
            var buffer = new float[Mixer.Channels * Mixer.SampleRate / 10];
            device.Read(buffer);
            return buffer.Max();
        }
        Sounds.Play("beep");

        Runtime.SetPaused(true);
        // The first tenth after a pause or a resume may hold the fade, so its peak is not checked.
        PeakOfNextTenth();
        // Two seconds of silence outlast the half-second beep, so hearing it afterwards proves
        // that its position stood still.
        for (int i = 0; i < 20; i++)
            Assert.Equal(0, PeakOfNextTenth());
        Runtime.SetPaused(false);
        PeakOfNextTenth();
        Assert.Equal(0.5, PeakOfNextTenth(), 0.01);
    }

    [Fact]
    public void A_steady_frame_makes_no_garbage()
    {
        Sounds.PlayMusic("tune");
        Sounds.Play("beep", loop: true);
        // Lets the start-up allocations happen before the count is taken.
        Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // At 100 frames both loops pass their ends, so restarting a round must not allocate on
        // this thread either.
        Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
