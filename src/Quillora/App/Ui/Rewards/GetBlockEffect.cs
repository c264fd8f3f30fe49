/*
 * Shows a collected piece rising from the board. Build makes the node with a glow and an icon, and
 * gives the icon's renderer to the component so that Init can change its sprite. Init must run for
 * each use, since it also books the return to the pool.
 */
namespace Quillora.App.Ui.Rewards;

/// <summary>The piece that floats up from the board when it counts for the collecting event.</summary>
public sealed class GetBlockEffect(SpriteRenderer _imgBlock) : Component
{
    public const string TemplateName = "FX_Get_Block";

    private const float Seconds = 1.5f;

    /// <param name="getId">A chip colour, or above those a <see cref="ServerItemIndex"/>.</param>
    public void Init(int getId)
    {
        _imgBlock.Sprite =
            getId > (int)CollectBlockType.NormalPurple
                ? RewardPictures.SpriteOf((ServerItemIndex)getId)
                : RewardPictures.SpriteOf((CollectBlockType)getId);
        // Uses the same duration as FloatAway, so the node goes back as the animation ends.
        GamePools.PoolGameEffect?.Return(Node, Seconds);
    }

    [TemplateFor(TemplateName)]
    internal static Node Build()
    {
        var icon = new SpriteRenderer { Size = new(52) };
        var body = new Node(
            "Body",
            new Node("Glow").With(new SpriteRenderer("effects/glow") { Size = new(104) }),
            new Node("Icon").With(icon)
        );
        var root = new Node(TemplateName, body) { SortingLayer = SortingLayers.Named(Views.GameEffectLayer) };
        return root.With(new GetBlockEffect(icon)).With(new Animator(body).Idle(FloatAway));
    }

    /// <summary>
    /// Rises for 1.5 seconds, growing during the first 0.3 and fading from 1.0 to 1.5, so it is
    /// invisible when returned.
    /// </summary>
    private static Tween FloatAway(Node body) =>
        Tweens
            .Sequence(body)
            .Then(body.TweenLocalY(110, Seconds))
            .With(body.TweenScale(1, 0.3f).From(Vector2.Zero).Ease(Ease.OutBack))
            .At(Seconds - 0.5f, body.TweenOpacity(0, 0.5f));
}
