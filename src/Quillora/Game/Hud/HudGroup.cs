namespace Quillora.Game.Hud;

/// <summary>A group's place: its middle relative to a pin, its size, and the way to its spot beyond the window.</summary>
public readonly record struct HudPlace(Vector2 Pin, Vector2 Offset, Vector2 Size, Vector2 Exit = default);

/// <summary>A part of the HUD with one place in a tall window and another in a wide one, and a slide in and out of both.</summary>
public sealed class HudGroup(HudPlace tall, HudPlace wide) : Component
{
    private bool isTall = true;
    private Tween? slide;

    /// <summary>0 in its place and 1 outside. Being a share, it holds when the window turns in mid-slide.</summary>
    public float Away
    {
        get;
        set
        {
            field = value;
            Arrange(isTall);
        }
    }

    public void Arrange(bool isPortrait)
    {
        var place = (isTall = isPortrait) ? tall : wide;
        var position = place.Offset + Vector2.Round(place.Exit * Away);
        Node.AnchorMin = Node.AnchorMax = place.Pin;
        (Node.Size, Node.AnchoredPosition) = (place.Size, position);

        // In a very wide or very tall window the way out ends on screen.
        Node.Opacity = Math.Clamp(4 * (1 - Away), 0, 1);
        Node.LocalScale = Away < 1 ? Vector2.One : new Vector2(0.001f);
    }

    public Tween SlideIn(Ease ease, float delay) => Slide(0, 0.6f).Ease(ease).Delay(delay);

    public Tween SlideOut() => Slide(1, 0.4f);

    private Tween Slide(float to, float seconds)
    {
        slide?.Kill();
        return slide = Tweens.Of(Node, () => Away, away => Away = away, to, seconds);
    }
}

/// <summary>The beat that draws the eye to a changed number.</summary>
internal static class HudMotion
{
    public static void Throb(this Node node, float secondsBack = 0.2f)
    {
        node.KillTweens();
        Tweens.Sequence(node).Then(node.TweenScale(2, 0.2f)).Then(node.TweenScale(1, secondsBack));
    }
}
