/*
 * Plays random clips from named effect groups and fades between two music tracks. OnCreate files
 * the clip arrays under their group names in a static table, which the static Shot reads; a group
 * that has sounded waits in mixBuffer until the ClearMixBuffer routine next empties it. PlayMusic
 * and MuteButton both lead to CrossFade, and only one such fade runs at a time.
 */
namespace Quillora.App.Sound;

/// <summary>Cross-faded music and random picks from named groups of effects, for a scene that brings its own clip names.</summary>
public sealed class AudioAssistant : Component
{
    private const string MuteKey = "Mute";
    /// <summary>
    /// The timer runs on its own, not from each shot, so this is the longest wait: a group played
    /// 0.04 s into a window may sound again 0.01 s later.
    /// </summary>
    private const float mixBufferClearDelay = 0.05f;

    private static readonly Dictionary<string, string[]> data = [];

    /// <summary>The groups that have just sounded, and so must wait.</summary>
    private static readonly List<string> mixBuffer = [];

    public string[] chipHit = [];
    public string[] chipCrush = [];
    public string[] bombCrush = [];
    public string[] crossBombCrush = [];
    public string[] colorBombCrush = [];
    public string[] swapSuccess = [];
    public string[] swapFailed = [];
    public string[] createBomb = [];
    public string[] createCrossBomb = [];
    public string[] createColorBomb = [];
    public string[] timeWarrning = [];
    public string[] youWin = [];
    public string[] youLose = [];
    public string[] buy = [];

    public string? fieldMusic;
    public string? menuMusic;
    public string currentTrack = "";
    public float musicVolume = 1;
    public bool mute;

    /// <summary>
    /// Stays set when a fade is cut short, so that the next fade can take the sounding track down
    /// from its present volume.
    /// </summary>
    private SoundHandle? music;
    private RunningRoutine? fade;

    public static AudioAssistant? main { get; private set; }

    /// <summary>Plays one clip of a group, at most once in each short window.</summary>
    public static void Shot(string clip)
    {
        // An unknown or empty group is passed over silently and is not put in the buffer.
        if (!data.TryGetValue(clip, out string[]? clips) || clips.Length == 0 || mixBuffer.Contains(clip))
            return;
        mixBuffer.Add(clip);
        Sounds.Play(Chance.Cosmetic.Pick(clips));
    }

    /// <summary>Fades over to "Menu" or "Field"; any other track fades to silence.</summary>
    public void PlayMusic(string track)
    {
        // An empty name means silence for now: currentTrack is kept, so that unmuting can bring it
        // back.
        if (track != "")
            currentTrack = track;
        // Two fades at once would fight over the volume.
        fade?.Stop();
        fade = StartRoutine(
            CrossFade(
                track switch
                {
                    "Menu" => menuMusic,
                    "Field" => fieldMusic,
                    _ => null,
                }
            )
        );
    }

    public void MuteButton()
    {
        mute = !mute;
        Prefs.SetInt(MuteKey, mute ? 1 : 0);
        PlayMusic(mute ? "" : currentTrack);
    }

    /// <summary>
    /// Each half takes about one second of unscaled time. Passing null only fades out.
    /// </summary>
    public Routine CrossFade(string? to)
    {
        if (music != null)
        {
            for (float level = 1; level > 0; level -= Clock.UnscaledDelta)
            {
                // Min keeps a half-faded track from jumping up: at volume 0.3 with musicVolume 1,
                // it stays at 0.3 until level falls below that.
                music.Volume = Math.Min(music.Volume, level * musicVolume);
                yield return Wait.Frame;
            }
            music.Stop();
            music = null;
        }
        // Tested after the fade-out, so muting still silences the old track but starts no new one.
        if (to == null || mute)
            yield break;

        Sounds.PlayMusic(to);
        music = Sounds.Music;
        for (float level = 0; level < 1; level += Clock.UnscaledDelta)
        {
            music?.Volume = level * musicVolume;
            yield return Wait.Frame;
        }
        // The loop ends before it applies level 1: steps of 0.4 set 0, 0.4 and 0.8, so the full
        // volume is set here.
        music?.Volume = musicVolume;
    }

    protected override void OnCreate()
    {
        // The tables are static and outlive a component, so groups left by an earlier one are
        // cleared first.
        Reset();
        main = this;
        // The table holds the array itself; assigning a new array to the field after this point
        // does not reach Shot.
        data["ChipHit"] = chipHit;
        data["ChipCrush"] = chipCrush;
        data["BombCrush"] = bombCrush;
        data["CrossBombCrush"] = crossBombCrush;
        data["ColorBombCrush"] = colorBombCrush;
        data["SwapSuccess"] = swapSuccess;
        data["SwapFailed"] = swapFailed;
        data["CreateBomb"] = createBomb;
        data["CreateCrossBomb"] = createCrossBomb;
        data["CreateColorBomb"] = createColorBomb;
        data["TimeWarrning"] = timeWarrning;
        data["YouWin"] = youWin;
        data["YouLose"] = youLose;
        data["Buy"] = buy;
        StartRoutine(ClearMixBuffer());
        mute = Prefs.GetInt(MuteKey) == 1;
    }

    [OnGameStart]
    internal static void Reset()
    {
        main = null;
        data.Clear();
        mixBuffer.Clear();
    }

    private static Routine ClearMixBuffer()
    {
        while (true)
        {
            yield return Wait.RealSeconds(mixBufferClearDelay);
            mixBuffer.Clear();
        }
    }
}
