/*
 * Shows one star of the clear popup, first empty and then earned. Build makes both pictures and
 * must come before the rest, since the golden one is null until then. The popup calls Land on each
 * earned star in turn, and Twinkle once they have all landed.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>An empty star of the clear popup, and the golden one that falls into it.</summary>
public sealed class ClearStar : Component
{
    /// <summary>
    /// The popup also delays each star's sound by this, so that it is heard on impact.
    /// </summary>
    public const float FallSeconds = 0.25f;

    private Node gold = null!;

    /// <summary>
    /// True from the start of the fall, not from the landing.
    /// </summary>
    public bool IsEarned => gold.Active;

    public Node Build(float size) =>
        Picture("ui/star-empty", size)
            .Named("Star")
            .Holding(gold = Picture("ui/star", size).Pinned(Pin.Center).Hidden())
            .With(this);

    public void Land()
    {
        (gold.Active, gold.Opacity, gold.LocalScale, gold.LocalRotation) = (true, 0, new Vector2(3.5f), 70);
        // The star is opaque after a third of the way: at t = 1/3 its opacity is 1, its scale
        // still about 2.67.
        Tweens
            .Number(
                Node,
                0,
                1,
                FallSeconds,
                t =>
                    (gold.Opacity, gold.LocalScale, gold.LocalRotation) = (
                        Math.Min(1, 3 * t),
                        new Vector2(float.Lerp(3.5f, 1, t)),
                        70 * (1 - t)
                    )
            )
            .Ease(Ease.InQuad)
            .OnComplete(() =>
            {
                Node.PunchScale(new Vector2(0.25f), 0.4f);
                Node.AddChild(
                        Fx.Group(
                            "Burst",
                            Fx.Flash(260),
                            Fx.Ring("gold", 280),
                            Fx.Debris(["effects/gold-star"], 10, 1.6f),
                            Fx.Sparks(Fx.Light("gold"), 16, 2)
                        )
                    )
                    .Destroy(1);
            });
    }

    /// <summary>
    /// Each call adds another group of sparkles, so it is meant to be called once per star.
    /// </summary>
    public void Twinkle() =>
        Node.AddChild(
            Fx.Group(
                "Twinkle",
                Fx.Glitter(Fx.Light("gold"), 4) with
                {
                    Area = Node.Size * 0.8f,
                    Size = (24, 44),
                    Speed = 6,
                    WorldSpace = false,
                }
            )
        );
}
