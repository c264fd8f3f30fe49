using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>The parts of a booster's button, in the bar and in the start popup. The booster decides which of them show.</summary>
public sealed class BoosterFace : Component
{
    public Image itemImage = null!;
    public Label TextBoosterCount = null!;
    public Label TextPrice = null!;
    public Node buttonNumberObj = null!;
    public Node buttonBuy = null!;
    public Node buttonAdObj = null!;
    public Node priceObj = null!;
    public Node selectEffect = null!;

    /// <param name="socket">The picture behind the item.</param>
    /// <param name="selection">Shown while the booster is chosen.</param>
    internal static Node Build(
        Action onPress,
        string socket,
        float size,
        Node selection,
        params ReadOnlySpan<Node?> more
    )
    {
        var face = new BoosterFace();
        var parts = new Node(
            "Face",
            Picture(null, size * 0.8f).Named("Item").Pinned(Pin.Center).Into(out face.itemImage),
            selection.Named("Eff_Item_use").Hidden().Into(out face.selectEffect),
            OnCorner(Badge(), "Button_number").Into(out face.buttonNumberObj).Into(out face.TextBoosterCount),
            OnCorner(Badge(Mark.Plus), "Button_buy").Into(out face.buttonBuy),
            OnCorner(Badge(Mark.Video), "Button_ad").Into(out face.buttonAdObj),
            Plate(Picture("items/coin", 36), PlateText().Into(out face.TextPrice))
                .Named("Price")
                .Into(out face.priceObj)
        );
        return Tappable(onPress, parts.Holding(more).Backed(socket).Sized(size)).With(face);
    }

    /// <summary>A small hidden strip along the button's lower edge.</summary>
    internal static Node Plate(params ReadOnlySpan<Node?> content) =>
        Row(content)
            .Spaced(2)
            .Backed("ui/badge".In(Tone.Go))
            .Padded(new Insets(8, 0, 12, 6))
            .Height(50)
            .Pinned(Pin.Bottom, 0, 8)
            .Hidden();

    internal static Node PlateText(string text = "") => Line(text, TextRole.Caption).Outlined(Tone.Go);

    private static Node OnCorner(Node badge, string name) =>
        badge.Named(name).Pinned(Pin.BottomRight, -17, 12).Hidden();
}
