namespace Quillora.Engine.Drawing;

/// <summary>Remembers how a graphic was last drawn, to tell one at rest from one in the middle of an animation.</summary>
internal struct Motion
{
    private Matrix3x2 placement;
    private float scale;
    private int frame;
    private bool wasDrawn;
    private bool follows;

    public bool IsStill { get; private set; }

    public void Place(in Matrix3x2 now)
    {
        follows = wasDrawn && Clock.Frame - frame <= 1;
        IsStill = !follows || now == placement;
        (placement, frame, wasDrawn) = (now, Clock.Frame, true);
    }

    /// <summary>Whether it was not drawn in the frame before this one, as of the last <see cref="Place"/>.</summary>
    public readonly bool IsNew => !follows;

    public bool IsZooming(float now)
    {
        // Turning alone disturbs the last digits of a scale.
        var zooming = follows && MathF.Abs(now - scale) > now * 1e-5f;
        scale = now;
        return zooming;
    }
}
