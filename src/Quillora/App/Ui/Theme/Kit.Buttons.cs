namespace Quillora.App.Ui.Theme;

// A button's node is named after its handler ("OnPressPlay"), or after its text or icon if the handler is a lambda.
// Buttons make no sound: the handler plays the one that suits the action.
public static partial class Kit
{
    public const string CloseButtonName = "Close";

    public static Node Button(Tone tone, string text, Action? onClick, ButtonSize size = ButtonSize.Large) =>
        Capsule(tone, size, text, onClick, ButtonText(text, size));

    /// <summary>A button with a symbol from icons/ before its text.</summary>
    public static Node Button(
        Tone tone,
        string icon,
        string text,
        Action? onClick,
        ButtonSize size = ButtonSize.Large
    ) => Capsule(tone, size, text, onClick, TonedGlyph(icon, size), ButtonText(text, size));

    /// <summary>Pays with coins. The price label is named "Price".</summary>
    public static Node PriceButton(int coins, Action? onClick, ButtonSize size = ButtonSize.Large, string? text = null)
    {
        var price = ButtonText(Utils.GetCurrencyNumberString(coins), size).Named("Price");
        var coin = Picture("items/coin", ButtonShape.Of(size).Icon);
        return Capsule(Tone.Go, size, "Buy", onClick, text is null ? null : ButtonText(text, size), coin, price);
    }

    /// <summary>Pays with money, at the price as the store words it.</summary>
    public static Node PriceButton(string price, Action? onClick, ButtonSize size = ButtonSize.Large) =>
        Capsule(Tone.Go, size, "Buy", onClick, ButtonText(price, size).Named("Price"));

    public static Node AdButton(string text, Action? onClick, ButtonSize size = ButtonSize.Large) =>
        Button(Tone.Neutral, "video", text, onClick, size);

    /// <summary>A round button with a symbol from icons/.</summary>
    public static Node IconButton(string icon, Action? onClick, Tone tone = Tone.Neutral, float size = 104)
    {
        var face = new Node("Face", TonedGlyph(icon, size * 0.57f).Pinned(Pin.Center, 0, size * 0.036f)).Sized(size);
        return Pressable(icon, onClick, face, new ButtonLook(face, "ui/button-round") { Tone = tone });
    }

    public static Node CloseButton(Action? onClick)
    {
        var face = new Node("Face").Sized(84);
        return Pressable("", onClick, face, new ButtonLook(face, "ui/close") { Tone = Tone.Title })
            .Named(CloseButtonName);
    }

    /// <summary>A quiet text that can be clicked: "No thanks", "Privacy policy".</summary>
    public static Node Link(string text, Action? onClick) =>
        Tappable(onClick, Stack(Body(text).Inked(Tone.Neutral.Edge())).Padded(new Insets(12, 8)))
            .Named(NameOf(onClick, text));

    /// <summary>Makes any piece a button: a booster slot, a lobby icon, a whole card.</summary>
    public static Node Tappable(Action? onClick, Node face)
    {
        var wishes = LayoutItem.Of(face);
        var (align, flex) = (wishes.Align, wishes.Flex);
        var button = Pressable(face.Name, onClick, face, new ButtonLook(face));
        return button.With(new LayoutItem { Align = align, Flex = flex });
    }

    private static Node Capsule(
        Tone tone,
        ButtonSize size,
        string name,
        Action? onClick,
        params ReadOnlySpan<Node?> content
    )
    {
        var shape = ButtonShape.Of(size);
        var face = new Node("Face", content).With(new CapsuleLayout(shape));
        return Pressable(name, onClick, face, new ButtonLook(face, shape.Picture) { Tone = tone });
    }

    // The face squashes inside a root that keeps its size, so a press on the very edge still ends on the button.
    private static Node Pressable(string name, Action? onClick, Node face, ButtonLook look) =>
        Stack(face.Aligned(Align.Stretch))
            .Named(NameOf(onClick, name))
            .Blocking()
            .With(new Button { Clicked = onClick })
            .With(look);

    private static Node ButtonText(string text, ButtonSize size) =>
        Line(text, ButtonShape.Of(size).Text).Height(ButtonShape.Of(size).Size.Y * 0.62f);

    private static Node TonedGlyph(string icon, ButtonSize size) => TonedGlyph(icon, ButtonShape.Of(size).Icon);

    private static Node TonedGlyph(string icon, float size) =>
        Picture(null, size).With(new ButtonGlyph { Icon = icon });

    private static string NameOf(Delegate? handler, string otherwise) =>
        handler?.Method.Name is { } name && !name.StartsWith('<') ? name : otherwise;
}
