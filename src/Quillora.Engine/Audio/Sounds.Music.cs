namespace Quillora.Engine.Audio;

public static partial class Sounds
{
    private static SoundHandle? music;

    /// <summary>From 0 to 1. The tune runs on at 0, so it comes back where it would have been.</summary>
    public static float MusicVolume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The tune that is playing or waiting out its delay, if any.</summary>
    public static SoundHandle? Music => music is { IsPlaying: true } ? music : null;

    /// <summary>Loops a tune in place of the present one. Asking for the tune that is playing lets it play on.</summary>
    public static void PlayMusic(string clipName, float delay = 0)
    {
        if (Find(clipName) is not { } clip || (Music is { HasBegun: true } current && current.Clip == clip))
            return;
        StopMusic();
        Add(music = new SoundHandle(clip, delay) { Loops = true, IsMusic = true });
    }

    /// <summary>Stops the music at once, also if it is still waiting out its delay.</summary>
    public static void StopMusic() => music?.Stop();
}
