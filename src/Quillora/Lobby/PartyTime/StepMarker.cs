/*
 * Builds and switches the marker of one party-time step, which the level popups' gauge and the
 * party-time popup share. Build fills the marker's fields with two pictures of the same prize, one
 * plain and one dimmed under a lock, and with two particle nodes around them. ShowAtRest then
 * chooses between the pictures and PlayOpen adds the animation on top of that. The two subclasses
 * add only their own data and a public Build that hands back the marker together with its node.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.PartyTime;

/// <summary>One of party time's three steps: the special it grants, lit once it is reached, with a pop as it opens.</summary>
public class StepMarker
{
    public const string OpenClip = "UIPopupGameMessageStart";

    /// <summary>
    /// In step order, so the entry for step 1 is at index 0.
    /// </summary>
    private static readonly string[] prizes =
    [
        RewardPictures.LineBombToMake,
        RewardPictures.BombToMake,
        "board/chips/rainbow-bomb",
    ];

    public Node targetObj = null!;
    public Node objOpen = null!;
    public Node objClose = null!;
    public Animator aniOpen = null!;
    public Node particalShield = null!;
    public Node particalExplosion = null!;

    /// <summary>Builds the marker of step <paramref name="step"/>, from 1 to 3.</summary>
    protected static Node Build(StepMarker marker, int step, float size)
    {
        // Step 3 takes prizes[2]. A step of 0 or 4 would throw here, so callers must stay within 1
        // to 3.
        string prize = prizes[step - 1];
        var body = new Node(
            "Body",
            Picture(prize, size).Named("Open").Into(out marker.objOpen),
            Picture(prize, size)
                .Named("Locked")
                .Also(node => node.Opacity = 0.4f)
                .Holding(Glyph("lock", Tone.Disabled, size * 0.45f).Pinned(Pin.BottomRight, -size * 0.2f, size * 0.2f))
                .Into(out marker.objClose)
        ).Sized(size);
        // The clip scales the body, which holds both pictures but neither particle node. It swells
        // to 1.35 in 0.18 s and settles back to 1 in 0.35 s, about half a second in all.
        marker.aniOpen = new Animator(body).Clip(
            OpenClip,
            node =>
                Tweens
                    .Sequence(node)
                    .Then(node.TweenScale(1.35f, 0.18f).Ease(Ease.OutQuad))
                    .Then(node.TweenScale(1, 0.35f).Ease(Ease.OutBack))
        );
        return new Node(
            $"Step{step}",
            new Node("Shield")
                .With(new ParticleSystem(Fx.Glitter(Fx.Light("gold"), 12)) { Loop = true })
                .Pinned(Pin.Center)
                .Into(out marker.particalShield),
            body.Pinned(Pin.Center),
            new Node("Explosion")
                .With(new ParticleSystem(Fx.Sparks(Fx.Light("gold"), 24, 1.4f)))
                .Pinned(Pin.Center)
                .Into(out marker.particalExplosion)
        )
            .Sized(size)
            .With(marker.aniOpen)
            .Into(out marker.targetObj);
    }

    public void ShowAtRest(bool isOpen)
    {
        objOpen.Active = isOpen;
        objClose.Active = !isOpen;
        aniOpen.Enabled = false;
        particalShield.Active = particalExplosion.Active = false;
    }

    public void PlayOpen(bool withExplosion)
    {
        // Comes first because it also disables the animator and hides both particle nodes; run
        // after the lines below, it would undo them.
        ShowAtRest(isOpen: true);
        aniOpen.Enabled = true;
        aniOpen.Trigger(OpenClip);
        particalExplosion.Active = withExplosion;
    }
}

/// <summary>A marker of the level popups' gauge.</summary>
public sealed class TimeGaugeItem : StepMarker
{
    public int id;
    public Node? objItem;

    /// <summary>
    /// The new item is assigned while the arguments are evaluated, so the shared Build writes the
    /// nodes into the same object that the caller receives.
    /// </summary>
    public static Node Build(int step, float size, out TimeGaugeItem item) =>
        Build(item = new TimeGaugeItem { id = step }, step, size);
}

/// <summary>A marker of the party-time popup.</summary>
public sealed class StepItem : StepMarker
{
    public int stepId;

    public static Node Build(int step, float size, out StepItem item) =>
        Build(item = new StepItem { stepId = step }, step, size);
}
