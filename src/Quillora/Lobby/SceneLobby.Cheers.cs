using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby;

// The small signs that something has arrived at a counter.
public sealed partial class SceneLobby
{
    /// <summary>Over everything else of the lobby.</summary>
    public const int CheerOrder = 30;

    /// <summary>Pops up "+point" over a counter, and lets it rise.</summary>
    public static void SetPointText(int point, Node startPos, float xPos, float yPos, float scale)
    {
        var text = startPos.AddChild(
            Number($"+{point}").Outlined(Tone.Coins).Sized(160, 56).Pinned(Pin.Center, xPos, yPos)
        );
        (text.SortingOrder, text.LocalScale) = (CheerOrder, new Vector2(0.1f));
        Tweens
            .Sequence(text)
            .Then(text.TweenScale(scale, scale).Ease(Ease.OutBounce))
            .With(text.TweenAnchoredY(yPos + 50, 0.5f).Ease(Ease.Linear))
            .OnComplete(() => text.Destroy());
    }

    public static void Sparkle(Node counter) =>
        counter
            .AddChild(
                new Node("Sparkle") { SortingOrder = CheerOrder }
                    .With(new ParticleSystem(Fx.Sparks(Fx.Light("gold"), 16, 1.6f)))
                    .Pinned(Pin.Center)
            )
            .Destroy(1);

    /// <summary>Tells, over the shop's tab, that the coupon takes no more points.</summary>
    public void FullCollectCoupon()
    {
        var note = Tag(Text("LOBBY_COUPON_FULL"), Tone.Title).Pinned(Pin.Top, 20, 40);
        note.SortingOrder = CheerOrder;
        _scrollManager!.TabOf(LobbyPage.Shop).AddChild(note).Destroy(1);
        note.TweenScale(1, 0.3f).From(Vector2.Zero).Ease(Ease.OutBack);
    }
}
