namespace Quillora.Engine.Ui;

/// <summary>A number chosen along a horizontal track.</summary>
public sealed class Slider() : ValueWidget<float>(0), IDragHandler
{
    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; init; }

    /// <summary>The rectangle whose width spans the range; the slider's own if not given.</summary>
    public Node? Track { get; set; }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Constrain(Value);
        NotifyStateChanged();
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (Accepts(e))
            OnPressed(e);
    }

    protected override void OnPressed(PointerEvent e)
    {
        var track = Track ?? Node;
        if (track.LocalRect is { Width: > 0 } rect)
            Value = float.Lerp(Min, Max, (e.LocalPosition(track).X - rect.Min.X) / rect.Width);
    }

    protected override float Constrain(float value) =>
        float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
}
