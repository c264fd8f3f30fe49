namespace Quillora.App.Ui.Theme;

/// <summary>Adjustments that chain onto any piece of the <see cref="Kit"/>. Each returns the node it was given.</summary>
public static partial class Modifiers
{
    public static Node Into(this Node node, out Node captured) => captured = node;

    /// <summary>Captures the first component of that kind at or beneath the node.</summary>
    public static Node Into<T>(this Node node, out T captured)
        where T : Component
    {
        captured =
            node.FindBelow<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Captures a component from the part of that name: a price button's "Price", a socket's "Picture".</summary>
    public static Node Into<T>(this Node node, string part, out T captured)
        where T : Component
    {
        (node.Find(part) ?? throw new InvalidOperationException($"{node} has no {part}.")).Into(out captured);
        return node;
    }

    public static Node Also(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }

    public static Node Named(this Node node, string name) => node.Also(n => n.Name = name);

    /// <summary>Inactive, and taking no room, until its <c>Active</c> is set.</summary>
    public static Node Hidden(this Node node, bool isHidden = true) => node.Also(n => n.Active = !isHidden);

    public static Node Disabled(this Node node) => node.Also(n => n.Get<Widget>().Interactable = false);

    /// <summary>Adds children, usually pinned ones: a badge on a button, a mascot on a card.</summary>
    public static Node Holding(this Node node, params ReadOnlySpan<Node?> children)
    {
        foreach (var child in children)
            if (child is not null)
                node.AddChild(child);
        return node;
    }

    /// <summary>Sets the node's own picture, which lies behind its children and has the node's size.</summary>
    public static Node Backed(this Node node, string picture) =>
        node.Also(n => (n.Find<Image>() ?? n.Add<Image>()).Sprite = Sprite.Named(picture));

    /// <summary>Stops the pointer anywhere in the node's rectangle.</summary>
    public static Node Blocking(this Node node) =>
        node.Also(n => (n.Find<Graphic>() ?? n.Add<HitArea>()).TakesHits = true);

    public static Node Tilted(this Node node, float degrees) => node.Also(n => n.LocalRotation = degrees);

    /// <summary>Breathes gently, to draw the eye to a screen's one main action.</summary>
    public static Node Pulsing(this Node node) => node.With(new Pulse());

    /// <summary>Makes a text white on an outline, for standing on that tone; on crust if none is given.</summary>
    public static Node Outlined(this Node node, Tone? tone = null) =>
        node.Lettered(Color.White, tone?.Edge() ?? Ink.Crust);

    /// <summary>Makes a text plain, in one of the <see cref="Ink"/> colours.</summary>
    public static Node Inked(this Node node, Color ink) => node.Lettered(ink, null);

    public static Node As(this Node node, TextRole role) => node.Also(n => n.Get<Label>().FontSize = (float)role);

    public static Node LeftAligned(this Node node) =>
        node.Aligned(Align.Stretch).Also(n => n.Get<Label>().Align = TextAlign.Left);

    private static Node Lettered(this Node node, Color ink, Color? outline)
    {
        var label = node.Get<Label>();
        (label.Color, label.Outline) = (ink, outline is { } edge ? new TextOutline(edge) : null);
        return node;
    }
}
