namespace Quillora.App.Sound;

/// <summary>Plays the game's sound effects by id. An id without a clip is logged and gives no sound.</summary>
public static partial class SoundSFX
{
    public static SoundHandle? Play(SFXIndex index, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        PlayPitch(index, loop, delay, pitch: 1, endCallBack);

    public static SoundHandle? Play(string clipName, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        Sounds.Play(clipName, loop, delay, onEnd: endCallBack);

    public static SoundHandle? PlayPitch(
        SFXIndex index,
        bool loop,
        float delay,
        float pitch,
        Action? endCallBack = null
    ) => ClipOf(index) is { } clipName ? Sounds.Play(clipName, loop, delay, pitch: pitch, onEnd: endCallBack) : null;

    /// <summary>For sounds that a cascade would pile up. Without a cap id, the clip's own group sets the limit.</summary>
    public static SoundHandle? PlayCap(SFXIndex index, string? cappedId = null) =>
        ClipOf(index) is { } clipName ? Sounds.PlayCapped(clipName, cappedId) : null;

    /// <summary>A capped play after a delay; it is dropped if the component goes away first.</summary>
    public static void PlayCapDelay(Component behaviour, float delay, SFXIndex index, string? cappedId = null) =>
        behaviour.StartRoutine(PlayCapAfter(delay, index, cappedId));

    private static Routine PlayCapAfter(float delay, SFXIndex index, string? cappedId)
    {
        yield return Wait.Seconds(delay);
        PlayCap(index, cappedId);
    }

    private static string? ClipOf(SFXIndex index)
    {
        if (!dicString.TryGetValue(index, out string? clipName))
            Logger.Info("not set sound index");
        return clipName;
    }
}
