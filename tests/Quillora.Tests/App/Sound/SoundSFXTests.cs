/*
 * Tests playing sounds by id and through the audio assistant, with time advanced by hand. The
 * constructor resets the runtime and then collects the names of the clips that begin and all log
 * entries; the tests compare these lists after stepping frames. Because the lists belong to the
 * instance and xUnit creates one per test, each test starts with empty ones.
 */
namespace Quillora.Tests.App.Sound;

public sealed class SoundSFXTests : IDisposable
{
    private readonly List<string> heard = [];
    private readonly List<LogEntry> log = [];

    public SoundSFXTests()
    {
        Runtime.Reset();
        Sounds.Began += sound => heard.Add(sound.Clip.Name);
        Logger.Written += log.Add;
    }

    /// <summary>
    /// xUnit calls this after each test, so an error logged anywhere in a test fails it even if its
    /// own assertions passed.
    /// </summary>
    public void Dispose() => Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);

    [Fact]
    public void An_id_plays_its_clip_and_an_id_without_one_only_logs()
    {
        Assert.NotNull(SoundSFX.Play(SFXIndex.BlockRemove));
        Assert.Null(SoundSFX.Play(SFXIndex.Alien));
        Assert.Null(SoundSFX.PlayCap(SFXIndex.Alien));

        Assert.Equal(["QL_ingame_sfx_block_clear"], heard);
        // Play and PlayCap each log once for the id without a clip; the play that succeeded adds
        // no entry.
        Assert.Equal(["not set sound index", "not set sound index"], log.Select(entry => entry.Message));
    }

    [Fact]
    public void A_delayed_capped_play_respects_the_cap_and_goes_with_its_owner()
    {
        AudioAssistant staying = NewAssistant();
        AudioAssistant leaving = NewAssistant();
        // The first two share the cap key "one", so only the first of them sounds. The third has
        // no such key but belongs to the node destroyed below, before its delay is over.
        SoundSFX.PlayCapDelay(staying, 0.3f, SFXIndex.CrowHit, "one");
        SoundSFX.PlayCapDelay(staying, 0.3f, SFXIndex.CrowFly, "one");
        SoundSFX.PlayCapDelay(leaving, 0.3f, SFXIndex.CrowMove);
        leaving.Node.Destroy();

        // After 0.2 s the delay of 0.3 s still runs; the second run reaches 0.4 s and passes it.
        Run(0.2f);
        Assert.Empty(heard);
        Run(0.2f);
        Assert.Equal(["sfx_crow_hit"], heard);
    }

    [Fact]
    public void The_assistant_sounds_a_group_once_a_window()
    {
        // Only chipCrush has a clip in this assistant, so "Buy" and "Unknown" stay silent and the
        // single sound comes from the first "ChipCrush".
        NewAssistant();
        AudioAssistant.Shot("ChipCrush");
        AudioAssistant.Shot("ChipCrush");
        AudioAssistant.Shot("Buy");
        AudioAssistant.Shot("Unknown");
        Assert.Single(heard);

        Run(0.1f);
        AudioAssistant.Shot("ChipCrush");
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_assistant_fades_its_music_and_remembers_being_muted()
    {
        AudioAssistant assistant = NewAssistant();
        assistant.PlayMusic("Menu");
        // Half a second gives half the volume, so a full fade takes about one second and the runs
        // of 1.1 s below outlast it.
        Run(0.5f);
        Assert.Equal(0.5, Sounds.Music!.Volume, 0.05);

        assistant.MuteButton();
        Run(1.1f);
        Assert.Null(Sounds.Music);
        // A newly built assistant reports mute as well, so the state does not live in the first
        // one alone.
        Assert.True(NewAssistant().mute);

        assistant.MuteButton();
        Run(1.1f);
        Assert.Equal(("BGM", 1), (Sounds.Music!.Clip.Name, Sounds.Music.Volume));
    }

    private static AudioAssistant NewAssistant() =>
        Stage.Add(new Node("Audio")).Add(new AudioAssistant { chipCrush = ["sfx_crow_hit"], menuMusic = "BGM" });

    /// <summary>
    /// Steps frames of a sixtieth of a second and rounds a part frame up: 0.5 s is 30 frames, 0.01
    /// s is one.
    /// </summary>
    private static void Run(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
            FrameLoop.Step(1 / 60.0);
    }
}
