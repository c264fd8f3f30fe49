namespace Quillora.App.Ui.Theme;

/// <summary>Squashes a widget's face under the pointer, and greys it, or fades it if it has no tone, while it is off.</summary>
public sealed class ButtonLook(Node face, string? picture = null) : Component
{
    private static readonly Vector2 squashed = new(0.95f, 0.9f);
    private static readonly Vector2 lifted = new(1.03f);

    private Widget? widget;
    private Tween? motion;
    private Vector2 wantedScale = Vector2.One;
    private Tone? painted;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            if (widget is not null)
                Refresh();
        }
    }

    protected override void OnCreate()
    {
        widget = Node.Get<Widget>();
        widget.StateChanged += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        if (picture is null)
            face.Opacity = widget!.Interactable ? 1 : 0.55f;
        else
            Paint(picture, widget!.Interactable ? Tone : Tone.Disabled);

        var isLifted = widget.IsHovered && widget.IsUsable;
        ScaleTo(
            widget.IsPressed ? squashed
            : isLifted ? lifted
            : Vector2.One
        );
    }

    private void Paint(string surface, Tone tone)
    {
        if (painted == tone)
            return;
        painted = tone;
        face.Backed(surface.In(tone));
        foreach (var child in face.Children)
        {
            child.Find<ButtonGlyph>()?.Tone = tone;
            if (child.Find<Label>() is not null)
                child.Outlined(tone);
        }
    }

    private void ScaleTo(Vector2 scale)
    {
        if (wantedScale == scale)
            return;
        wantedScale = scale;
        motion?.Kill();
        // A face lifted for the first time is drawn larger than any raster it has. Asked for at that size as the lift
        // begins, it is made on another thread while the lift grows, rather than in a frame of the lift: for a large
        // face, such as a row of the map flung under the pointer, some 15 ms. The lift's ease overshoots by a tenth of
        // the way, and at the top of it, where it hardly moves for a frame, the face is drawn as if at rest.
        if (scale == lifted && Node.IsLive)
            Renderer.Warm(face, Vector2.One + (lifted - Vector2.One) * 1.1f);
        var (seconds, ease) = scale == squashed ? (0.06f, Ease.OutQuad) : (0.22f, Ease.OutBack);
        if (Node.IsLive)
            motion = face.TweenScale(scale, seconds).Ease(ease).Unscaled();
        else
            face.LocalScale = scale;
    }
}

/// <summary>The symbol on a button, which follows the button's tone and can be exchanged.</summary>
public sealed class ButtonGlyph : Component
{
    /// <summary>A name in icons/.</summary>
    public required string Icon
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    internal Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    private void Paint() => Node?.Backed($"icons/{Icon}".In(Tone));
}
