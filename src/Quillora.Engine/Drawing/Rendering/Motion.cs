namespace Quillora.Engine.Drawing;

/// <summary>Remembers how a graphic was last drawn, to tell one at rest from one in the middle of an animation.</summary>
internal struct Motion
{
    private Matrix3x2 placement;
    private float scale;
    private int frame;
    private bool wasDrawn;
    private bool follows;
    private int zoomedAt;
    private bool hasZoomed;

    public bool IsStill { get; private set; }

    public void Place(in Matrix3x2 now)
    {
        follows = wasDrawn && Clock.Frame - frame <= 1;
        IsStill = !follows || now == placement;
        (placement, frame, wasDrawn) = (now, Clock.Frame, true);
    }

    /// <summary>Whether it was not drawn in the frame before this one, as of the last <see cref="Place"/>.</summary>
    public readonly bool IsNew => !follows;

    /// <summary>
    /// Whether its scale changed since the frame before, or had changed by then: where a swing turns back, as a punch
    /// does, two frames either side of the turn can show the same size, and the turn is not a rest.
    /// </summary>
    public bool IsZooming(float now)
    {
        // Turning alone disturbs the last digits of a scale.
        if (follows && MathF.Abs(now - scale) > now * 1e-5f)
            (zoomedAt, hasZoomed) = (Clock.Frame, true);
        scale = now;
        return follows && hasZoomed && Clock.Frame - zoomedAt <= 1;
    }
}
