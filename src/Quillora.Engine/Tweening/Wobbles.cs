/*
 * Builds tweens that lay a dying swing over a node's scale, position or rotation. Each is a
 * ValueTween that reads the rest value when it begins and then writes rest plus an offset for t.
 * Punches compute the offset from a sine, while shakes walk a list of random stops drawn up front.
 * The easing is linear because the offsets shape the motion themselves.
 */
namespace Quillora.Engine.Tweening;

/// <summary>
/// Punches and shakes: swings that die away and end exactly where they began. Vibrato is in swings a second;
/// elasticity, from 0 to 1, is how far a punch swings to the other side.
/// </summary>
public static class Wobbles
{
    public static Tween PunchScale(this Node node, Vector2 by, float seconds, int vibrato = 10, float elasticity = 1) =>
        Wobble(
            node,
            () => node.LocalScale,
            value => node.LocalScale = value,
            seconds,
            t => by * Punch(t, seconds, vibrato, elasticity)
        );

    public static Tween PunchPosition(
        this Node node,
        Vector2 by,
        float seconds,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Wobble(
            node,
            () => node.AnchoredPosition,
            value => node.AnchoredPosition = value,
            seconds,
            t => by * Punch(t, seconds, vibrato, elasticity)
        );

    public static Tween PunchRotation(
        this Node node,
        float degrees,
        float seconds,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        new ValueTween<float>(
            node,
            seconds,
            () => node.LocalRotation,
            value => node.LocalRotation = value,
            (rest, t) => rest + degrees * Punch(t, seconds, vibrato, elasticity)
        ).Ease(Ease.Linear);

    public static Tween Shake(this Node node, Vector2 strength, float seconds, int vibrato = 10)
    {
        var stops = new Vector2[Swings(seconds, vibrato) + 1];
        var angle = Chance.Cosmetic.Range(0f, 360f);
        // The first and last stops stay zero, so the shake starts and ends at rest. Each turn is
        // 120 to 240 degrees, which throws the node roughly to the other side.
        for (var i = 1; i < stops.Length - 1; i++)
        {
            angle += 180 + Chance.Cosmetic.Range(-60f, 60f);
            stops[i] = Geometry.Direction(angle) * strength * (1 - (i - 1f) / stops.Length);
        }

        return Wobble(
            node,
            () => node.AnchoredPosition,
            value => node.AnchoredPosition = value,
            seconds,
            t =>
            {
                var place = t * (stops.Length - 1);
                // At t = 1 place equals the last index, so the cap keeps stop + 1 inside the
                // array.
                var stop = Math.Min((int)place, stops.Length - 2);
                return Vector2.Lerp(stops[stop], stops[stop + 1], Ease.OutQuad.At(place - stop));
            }
        );
    }

    private static Tween Wobble(
        Node node,
        Func<Vector2> read,
        Action<Vector2> write,
        float seconds,
        Func<float, Vector2> offset
    ) => new ValueTween<Vector2>(node, seconds, read, write, (rest, t) => rest + offset(t)).Ease(Ease.Linear);

    /// <summary>
    /// At least 2, which leaves Punch one hump to divide by and Shake one stop between its zero
    /// ends.
    /// </summary>
    private static int Swings(float seconds, int vibrato) => Math.Max(2, (int)(seconds * vibrato));

    private static float Punch(float t, float seconds, int vibrato, float elasticity)
    {
        var humps = Swings(seconds, vibrato) - 1;
        // Half a second at vibrato 10 gives 5 swings and 4 humps, with peaks of 1, -0.75, 0.5 and
        // -0.25 before elasticity scales the negative ones.
        var swing = float.SinPi(t * humps) * (1 - MathF.Floor(t * humps) / humps);
        return swing < 0 ? swing * elasticity : swing;
    }
}
