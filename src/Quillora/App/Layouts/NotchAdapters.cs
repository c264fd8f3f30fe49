namespace Quillora.App.Layouts;

/// <summary>Knows where its node belongs on a screen with a notch.</summary>
public sealed class SupportNotchScreenAnchoredPosition(float yPosition) : Component
{
    public Vector2 orgAnchoredPosition { get; private set; }

    public void SetPosition() => Node.AnchoredPosition = Node.AnchoredPosition.WithY(yPosition);

    protected override void OnStart() => orgAnchoredPosition = Node.AnchoredPosition;
}

/// <summary>Knows how the canvas on its node should match a screen with a notch.</summary>
public sealed class SupportNotchScreenCanvasScaler(float matchWidthOrHeight) : Component
{
    public float orgMathWidthOrHeight { get; private set; }

    public void SetValue() => Node.Get<Canvas>().MatchWidthOrHeight = matchWidthOrHeight;

    protected override void OnStart() => orgMathWidthOrHeight = Node.Get<Canvas>().MatchWidthOrHeight;
}
