/*
 * Binds one property of a node or graphic to a ValueTween through a getter and a setter, nearly
 * always by way of Tweens.Of. The tween plays without a further call, because its constructor
 * enlists it with Tweens. The node passed as target decides when the tween dies and which
 * KillTweens call reaches it. TweenArc builds its tween directly, as its blend needs a third
 * point: from (0, 0) via (50, 100) to (100, 0), it is at (50, 50) for a factor of 0.5.
 */
namespace Quillora.Engine.Tweening;

/// <summary>Tweens of the properties of nodes and graphics.</summary>
public static class PropertyTweens
{
    /// <summary>
    /// With the default OutQuad curve, half the time covers three quarters of the way: from 0 to
    /// 100 in two seconds, the value is 75 after one.
    /// </summary>
    public static ValueTween<Vector2> TweenPosition(this Node node, Vector2 to, float seconds) =>
        Tweens.Of(node, () => node.Position, value => node.Position = value, to, seconds);

    public static ValueTween<Vector2> TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        Tweens.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static ValueTween<Vector2> TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        Tweens.Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// The factor may leave the range 0 to 1 on the Back and Elastic curves, so going from 1 to 2
    /// with OutBack passes 2 before it settles there.
    /// </summary>
    public static ValueTween<Vector2> TweenScale(this Node node, Vector2 to, float seconds) =>
        Tweens.Of(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    public static ValueTween<Vector2> TweenSize(this Node node, Vector2 to, float seconds) =>
        Tweens.Of(node, () => node.Size, value => node.Size = value, to, seconds);

    /// <summary>Turns the whole way to the local angle given: 720 is two more turns than 0.</summary>
    public static ValueTween<float> TweenRotation(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.LocalRotation, value => node.LocalRotation = value, to, seconds);

    public static ValueTween<float> TweenOpacity(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.Opacity, value => node.Opacity = value, to, seconds);

    public static ValueTween<Vector2> TweenScale(this Node node, float to, float seconds) =>
        node.TweenScale(new Vector2(to), seconds);

    /// <summary>
    /// Each write takes the other axis from the node as it is then, so TweenX and TweenY can run
    /// together. TweenPosition writes both axes and would overwrite either.
    /// </summary>
    public static ValueTween<float> TweenX(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.Position.X, x => node.Position = node.Position.WithX(x), to, seconds);

    public static ValueTween<float> TweenY(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.Position.Y, y => node.Position = node.Position.WithY(y), to, seconds);

    public static ValueTween<float> TweenLocalX(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition.WithX(x), to, seconds);

    public static ValueTween<float> TweenLocalY(this Node node, float to, float seconds) =>
        Tweens.Of(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition.WithY(y), to, seconds);

    public static ValueTween<float> TweenAnchoredX(this Node node, float to, float seconds) =>
        Tweens.Of(
            node,
            () => node.AnchoredPosition.X,
            x => node.AnchoredPosition = node.AnchoredPosition.WithX(x),
            to,
            seconds
        );

    public static ValueTween<float> TweenAnchoredY(this Node node, float to, float seconds) =>
        Tweens.Of(
            node,
            () => node.AnchoredPosition.Y,
            y => node.AnchoredPosition = node.AnchoredPosition.WithY(y),
            to,
            seconds
        );

    /// <summary>Flies to a world position along a curve that bends towards <paramref name="via"/>.</summary>
    public static ValueTween<Vector2> TweenArc(this Node node, Vector2 via, Vector2 to, float seconds) =>
        new(
            node,
            seconds,
            () => node.Position,
            value => node.Position = value,
            (from, t) => t == 1 ? to : Vector2.Lerp(Vector2.Lerp(from, via, t), Vector2.Lerp(via, to, t), t)
        );

    /// <summary>
    /// Writes alpha as well, so when it overlaps a TweenAlpha, the one made later has the last word
    /// in each frame.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tweens.Of(graphic.Node, () => graphic.Color, value => graphic.Color = value, to, seconds);

    /// <summary>
    /// Keeps the red, green and blue that the graphic has at each write.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tweens.Of(
            graphic.Node,
            () => graphic.Color.A,
            alpha => graphic.Color = graphic.Color.WithAlpha(alpha),
            to,
            seconds
        );
}
