namespace Quillora.Game.Hud;

/// <summary>A panel that comes and goes with a clip. The clip runs in real time, so it plays in a paused game too.</summary>
public class CPanel : Component
{
    /// <summary>How many panel clips are playing.</summary>
    public static int uiAnimation;

    public readonly Dictionary<string, PanelClip> clips = [];

    // Names in clips; empty for none.
    public string show = "";
    public string hide = "";

    private float clipTime;

    public string currentClip
    {
        get;
        private set
        {
            uiAnimation += Math.Sign(value.Length) - Math.Sign(field.Length);
            (field, clipTime) = (value, 0);
        }
    } = "";

    public void SetActive(bool a)
    {
        if (Node.Active == a)
            return;
        Node.Active = a || hide != "";
        currentClip =
            !Node.IsLive ? ""
            : a ? show
            : hide;
        Advance(0);
    }

    protected override void OnUpdate() => Advance(Clock.UnscaledDelta);

    protected override void OnDisable() => currentClip = "";

    private void Advance(float seconds)
    {
        if (currentClip == "")
            return;
        var clip = clips[currentClip];
        clipTime = Math.Min(clipTime + seconds, clip.Length);
        clip.Sample(clipTime);
        if (clipTime < clip.Length)
            return;
        Node.Active = currentClip != hide;
        currentClip = "";
    }
}

/// <summary>An animation that poses a panel for any moment of its length.</summary>
public sealed record PanelClip(float Length, Action<float> Sample);
