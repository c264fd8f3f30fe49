using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop;

/// <summary>The pieces that the shop's screens share.</summary>
public static class ShopPieces
{
    /// <summary>A price that no longer holds, struck through.</summary>
    public static Node OldPrice(out Label label, string text = "") =>
        Stack(
                Line(text, TextRole.Body).Inked(Ink.Soft).Into(out label),
                new Node("Strike")
                    .With(new Image { Color = Ink.Accent })
                    .Filling(new Insets(-4, 0))
                    .Also(strike => (strike.AnchorMin, strike.AnchorMax) = (new(0, 0.5f), new(1, 0.5f)))
                    .Also(strike => (strike.OffsetMin, strike.OffsetMax) = (new(-4, -2), new(4, 2)))
                    .Tilted(-6)
            )
            .Named("OldPrice");

    /// <summary>The coupon points that a purchase earns.</summary>
    public static Node Points(out Label label, string text = "") =>
        Row(Picture("items/coupon", 44), Line(text, TextRole.Body).Outlined(Tone.Title).Into(out label))
            .Named("PointStar")
            .Spaced(2);

    /// <summary>An offer: its picture beside what it holds and costs in a wide window, above it in a tall one.</summary>
    public static Node OfferDialog(string title, Action onClose, Node hero, params ReadOnlySpan<Node?> details) =>
        // The hero keeps its own size in the middle of a wide pane, so what is pinned to its corners stays on it.
        Dialog(title, onClose, Panes(Stack(hero), Column(details).Spaced(12)));
}
