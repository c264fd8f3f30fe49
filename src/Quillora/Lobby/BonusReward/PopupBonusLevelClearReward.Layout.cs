/*
 * Builds the popup with three reward chests and puts prices and prizes on them. Layout calls Box
 * once per chest, and Box fills the arrays, in which one index stands for the same chest
 * throughout. ShowPrices and ShowReward write to those nodes, so they need the layout to have run.
 * A chest's closed and opened pictures share one slot, and the prize is added to that slot.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BonusReward;

public sealed partial class PopupBonusLevelClearReward
{
    private const float BoxSize = 150;

    public readonly Node[] ObjRewardBox = new Node[3];
    public readonly Node[] ObjRewardBoxOpenAnimation = new Node[3];
    public readonly Node[] EnhancedEffect = new Node[3];
    public readonly Label?[] TextPriceCoin = new Label?[3];
    public readonly Image[] PriceIcons = new Image[3];
    public readonly string[] iconPrice = ["icons/video"];
    public Node buttonOpenAll = null!;
    public Node ObjCloseButton = null!;
    public Node ObjBaseRewardItem = null!;

    protected override Node Layout()
    {
        var boxes = Row().Spaced(16);
        for (int index = 0; index < ObjRewardBox.Length; index++)
            boxes.AddChild(Box(index));
        // The dialog gets no close handler here, so the Continue button is the layout's way to
        // OnEventClose.
        return Dialog(
            Text("BONUS_BOX_TITLE"),
            null,
            Panes(
                Column(
                    Postcard(Mood.Cheer, "items/chest"),
                    Body(Text("BONUS_BOX_DESC")).Also(text => text.Get<Label>().Balanced = true)
                ),
                Column(
                    Well(boxes.Height(BoxSize + 70)),
                    Row(
                            PriceButton(
                                    PRICE_COIN_FOR_OPEN_ALL,
                                    OnOpenAll,
                                    ButtonSize.Small,
                                    Text("BONUS_BOX_OPEN_ALL")
                                )
                                .Into(out buttonOpenAll),
                            Button(Tone.Go, Text("BONUS_BOX_CONTINUE"), OnEventClose, ButtonSize.Small)
                                .Into(out ObjCloseButton)
                        )
                        .Spaced(12)
                        .Height(110),
                    BaseRewardItem(null, "").Into(out ObjBaseRewardItem)
                )
            )
        );
    }

    /// <summary>
    /// A method of its own gives each tap handler its own index. A handler written inside the for
    /// loop would share the loop's variable, which is 3 by the time of a tap and past the end of
    /// the arrays.
    /// </summary>
    private Node Box(int index)
    {
        var box = Stack(
                Picture("ui/glow", BoxSize + 50).Pinned(Pin.Center, 0, 30).Into(out EnhancedEffect[index]),
                Picture("items/chest", BoxSize).Pinned(Pin.Center, 0, 30).Pulsing(),
                Row(
                        Picture("items/coin", 40).Into(out PriceIcons[index]),
                        Line("", TextRole.Number).Outlined().Into(out Label price)
                    )
                    .Spaced(4)
                    .Pinned(Pin.Bottom, 0, 26)
            )
            .Sized(BoxSize, BoxSize + 70)
            .Named(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TextPriceCoin[index] = price;
        // The tappable node takes over the name "0", "1" or "2", so the node passed to
        // OnOpenRewardBox tells which chest it is. The array is read at the tap, when its entry
        // has been set.
        ObjRewardBox[index] = Tappable(() => OnOpenRewardBox(ObjRewardBox[index]), box).Named(box.Name);
        var opening = Stack(
                Rays(BoxSize + 90).Pinned(Pin.Center, 0, 30),
                Picture("items/chest-open", BoxSize).Pinned(Pin.Center, 0, 30)
            )
            .Sized(BoxSize, BoxSize + 70)
            .Named("Opening");
        ObjRewardBoxOpenAnimation[index] = opening;
        // Closed chest and opening lie in the same slot as siblings, so either can be switched
        // without the other. ShowReward finds the slot as the opening's parent.
        return Stack(ObjRewardBox[index], opening).Sized(BoxSize, BoxSize + 70);
    }

    // Child 0 is the picture and child 2 the amount.
    private static Node BaseRewardItem(string? picture, string amount) =>
        new Node(
            "RewardItem",
            Picture(picture, 120).Pinned(Pin.Center, 0, 30),
            new Node("Sparkle")
                .With(new ParticleSystem(Fx.Sparks(Fx.Light("gold"), 18, 1.3f)))
                .Pinned(Pin.Center, 0, 30),
            Line(amount, TextRole.Number).Outlined().Sized(BoxSize, 44).Pinned(Pin.Bottom, 0, 24)
        ).Sized(BoxSize, BoxSize + 70);

    /// <summary>
    /// Gives all three chests the same kind of price, an ad or coins, and can be called again when
    /// IsPriceTypeAD changes.
    /// </summary>
    private void ShowPrices()
    {
        for (int index = 0; index < TextPriceCoin.Length; index++)
        {
            TextPriceCoin[index]!.Text = IsPriceTypeAD
                ? Lang.Get("BUTTON_AD_VIEW")
                : PRICE_COIN_FOR_OPEN.ToString(System.Globalization.CultureInfo.InvariantCulture);
            PriceIcons[index].Sprite = Sprite.Named(IsPriceTypeAD ? iconPrice[0] : "items/coin");
            // The parent is the row that holds both icon and text, so the two vanish together. To
            // show a price, activate that row, not the label.
            TextPriceCoin[index]!.Node.Parent!.Active = false;
        }
    }

    private void ShowReward(int index, RewardBoxProbData reward)
    {
        var item = (ServerItemIndex)reward.item_index;
        var shown = BaseRewardItem(null, Player.GetRewardCountValue(item, reward.value));
        // The picture is created empty and filled here, because BaseRewardItem takes a picture's
        // name while the UI manager supplies a finished sprite.
        shown.Child(0).Get<Image>().Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(item);
        // The prize goes beside the opening instead of inside it, so hiding the opening leaves the
        // prize visible. Being added last, it comes after both chest pictures in the slot.
        var slot = ObjRewardBoxOpenAnimation[index].Parent!;
        slot.AddChild(shown.Pinned(Pin.Center));
        shown.Name = "Reward";
        // Must be set before the tween, which has no start value of its own: the prize drops from
        // 2.4 times its size to normal in 0.6 seconds.
        shown.LocalScale = new Vector2(2.4f);
        shown.TweenScale(1, 0.6f).Ease(Ease.OutBounce);
    }
}
