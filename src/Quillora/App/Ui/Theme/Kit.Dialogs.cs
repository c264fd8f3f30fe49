namespace Quillora.App.Ui.Theme;

public static partial class Kit
{
    /// <summary>
    /// The iced panel of a popup, holding a column. It centres itself on its canvas and scales down if it must; the
    /// node returned is free to be animated. Without <paramref name="onClose"/> it has no close button.
    /// </summary>
    public static Node Dialog(string title, Action? onClose, params ReadOnlySpan<Node?> children)
    {
        var panel = Column(children)
            .Named("Panel")
            .Backed("ui/panel")
            .Padded(new Insets(48, 170, 48, 66))
            .Blocking()
            .Holding(
                Surface("ui/icing").Named("Icing").AlongTop(height: 168).Into(out Image icing),
                Title(title).AlongTop(height: 84, sides: 84, top: 24).Into(out Label heading),
                onClose is null ? null : CloseButton(onClose).Pinned(Pin.TopRight, -22, -22)
            );
        return Fitted(panel).Named("Dialog").With(new DialogFrame(panel, icing, heading));
    }

    /// <summary>The dialog's panel without icing, for a short message.</summary>
    public static Node PlainDialog(Action? onClose, params ReadOnlySpan<Node?> children) =>
        Fitted(
                Column(children)
                    .Named("Panel")
                    .Backed("ui/panel")
                    .Padded(new Insets(52, 60, 52, 70))
                    .Blocking()
                    .Holding(onClose is null ? null : CloseButton(onClose).Pinned(Pin.TopRight, -22, -22))
            )
            .Named("Dialog");

    /// <summary>Centres and fits any content as a dialog would, for popups that stand on the dim alone.</summary>
    public static Node Fitted(Node content) => new Node("Fitted", content).With(new WindowFit());

    /// <summary>The shade behind a popup. It stops the pointer.</summary>
    public static Node Dim() => new Node("Dim").With(new Image { Color = Ink.Dim }).Filling().Blocking();

    /// <summary>Turns a dialog purple.</summary>
    public static Node Hard(this Node dialog, bool isHard = true)
    {
        dialog.Get<DialogFrame>().IsHard = isHard;
        return dialog;
    }

    /// <summary>Gives a dialog nearly the whole width of a tall window, or the width asked for.</summary>
    public static Node Wide(this Node dialog, float width = 672)
    {
        dialog.Get<WindowFit>().Width = width;
        return dialog;
    }

    private static Node AlongTop(this Node node, float height, float sides = 0, float top = 0)
    {
        node.Filling();
        node.AnchorMin = new Vector2(0, 1);
        (node.OffsetMin, node.OffsetMax) = (new Vector2(sides, -top - height), new Vector2(-sides, -top));
        return node.Height(height);
    }
}
