namespace Quillora.Engine.Tweening;

/// <summary>
/// Named clips for one body, one playing at a time. A clip is a function that makes a tween of the body, and its events
/// are calls in a sequence. Each clip starts from the body's rest pose, so the body should be a child that nothing else moves.
/// </summary>
public sealed class Animator(Node body) : Component
{
    private readonly Dictionary<string, Func<Node, Tween>> clips = [];
    private Func<Node, Tween>? idle;
    private (Vector2 Position, float Rotation, Vector2 Scale, float Opacity) rest;
    private Tween? playing;

    public Node Body { get; } = body;

    /// <summary>The clip that is playing; null at rest and while idling.</summary>
    public string? Current { get; private set; }

    public Animator Clip(string name, Func<Node, Tween> clip)
    {
        clips[name] = clip;
        return this;
    }

    /// <summary>What plays whenever nothing else does, usually endless.</summary>
    public Animator Idle(Func<Node, Tween> clip)
    {
        idle = clip;
        return this;
    }

    /// <summary>Plays the clip of that name, if this body has one.</summary>
    public void Trigger(string name)
    {
        if (!IsLive || !clips.TryGetValue(name, out var clip))
            return;
        ReturnToRest();
        Current = name;
        var tween = playing = clip(Body);
        tween.OnComplete(() => Finish(tween));
    }

    /// <summary>Plays an endless clip for as long as the flag is on.</summary>
    public void SetFlag(string name, bool on)
    {
        if (on && Current != name)
            Trigger(name);
        else if (!on && Current == name)
            Stop();
    }

    public void Stop()
    {
        ReturnToRest();
        if (IsLive)
            playing = idle?.Invoke(Body);
    }

    protected override void OnCreate() =>
        rest = (Body.AnchoredPosition, Body.LocalRotation, Body.LocalScale, Body.Opacity);

    protected override void OnEnable() => playing = idle?.Invoke(Body);

    protected override void OnDisable() => ReturnToRest();

    // The last pose is held, so that something which has shrunk away stays away.
    private void Finish(Tween tween)
    {
        if (playing != tween)
            return;
        Current = null;
        if (idle is not null)
            Stop();
    }

    private void ReturnToRest()
    {
        if (playing is null)
            return;
        playing.Kill();
        (playing, Current) = (null, null);
        (Body.AnchoredPosition, Body.LocalRotation, Body.LocalScale, Body.Opacity) = rest;
    }
}
