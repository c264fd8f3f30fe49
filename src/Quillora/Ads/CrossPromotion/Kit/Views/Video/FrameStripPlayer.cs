using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Views.Video;

/// <summary>
/// Plays a frame-strip clip from the data folder into an image. Preparing reads and decodes the file in the next
/// frame, or on another thread from then on where frames are shown, so its end, like a platform player's, never
/// arrives inside the call. Time runs on the kit's clock.
/// </summary>
public sealed class FrameStripPlayer : Component
{
    private FrameStripClip? clip;
    private SoundHandle? soundtrack;
    private bool isPreparing;
    private bool isMuted;

    /// <summary>A data-folder path; setting it forgets the clip.</summary>
    public string Url
    {
        get;
        set
        {
            field = value ?? "";
            Unload();
        }
    } = "";

    /// <summary>Where the frames show.</summary>
    public Image? TargetImage { get; set; }

    public bool IsPrepared => clip is not null;
    public bool IsPlaying { get; private set; }
    public double Time { get; private set; }
    public double Length => clip?.Length ?? 0;
    public int Width => clip?.Width ?? 0;
    public int Height => clip?.Height ?? 0;
    public bool HasSound => clip is { Sound.Length: > 0 };

    public event Action<FrameStripPlayer>? prepareCompleted;

    public void Prepare()
    {
        if (clip is null)
            isPreparing = Url.Length > 0;
    }

    public void Play()
    {
        if (clip is null)
            return;
        IsPlaying = true;
        if (HasSound && soundtrack is not { IsPlaying: true })
            soundtrack = Sounds.Play(clip.Sound, loop: true, volume: isMuted ? 0 : 1);
        ShowFrame();
    }

    public void Pause()
    {
        IsPlaying = false;
        StopSound();
    }

    public void Stop()
    {
        Pause();
        Time = 0;
    }

    public void Seek(double time)
    {
        Time = Math.Clamp(time, 0, Length);
        ShowFrame();
    }

    public void SetDirectAudioMute(ushort track, bool mute)
    {
        isMuted = mute;
        if (soundtrack is not null)
            soundtrack.Volume = mute ? 0 : 1;
    }

    public bool GetDirectAudioMute(ushort track) => isMuted;

    protected override void OnUpdate()
    {
        if (isPreparing)
        {
            var url = Url;
            // A clip runs to megabytes: where frames are shown it is read on another thread and taken once it is in.
            if (Replies.ReadAside && !(reading ??= Task.Run(() => Load(url))).IsCompleted)
                return;
            var read = reading;
            (isPreparing, reading) = (false, null);
            clip = read is null ? Load(url) : read.GetAwaiter().GetResult();
            if (clip is not null)
            {
                ShowFrame();
                prepareCompleted?.Invoke(this);
            }
            return;
        }
        if (!IsPlaying)
            return;
        Time = Math.Min(Length, Time + TimeScale.DeltaTime);
        ShowFrame();
        if (Time >= Length)
            Pause();
    }

    protected override void OnDisable() => StopSound();

    private static byte[]? ReadClip(string url) => DataFolder.ReadBytes(url, ReplyLimits.Clip);

    private void ShowFrame()
    {
        if (clip is null || TargetImage is null)
            return;
        TargetImage.Sprite = clip.Strip;
        TargetImage.Uv = clip.FrameUv((int)(Time * clip.Fps));
    }

    private void Unload()
    {
        Pause();
        // A clip still being read for the address before is dropped when it comes.
        (clip, isPreparing, reading, Time) = (null, false, null, 0);
    }

    private void StopSound()
    {
        soundtrack?.Stop();
        soundtrack = null;
    }

    // Where frames are shown, the clip on its way from the file; null once it is taken or forgotten.
    private Task<FrameStripClip?>? reading;

    // The strip reads its file again for each raster rather than hold its bytes while the clip waits for its ad.
    private static FrameStripClip? Load(string url) =>
        ReadClip(url) is { } bytes ? FrameStripClip.Read(bytes, () => ReadClip(url)) : null;
}
