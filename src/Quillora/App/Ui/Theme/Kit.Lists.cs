namespace Quillora.App.Ui.Theme;

public static partial class Kit
{
    /// <summary>A column that scrolls once it is taller than <paramref name="maxHeight"/>.</summary>
    public static Node ScrollList(float maxHeight, params ReadOnlySpan<Node?> children) =>
        ScrollList(maxHeight, out _, children);

    /// <summary>A scrolling column whose rows are added to <paramref name="list"/> later.</summary>
    public static Node ScrollList(float maxHeight, out Node list, params ReadOnlySpan<Node?> children)
    {
        list = Column(children).Spaced(10).Packed(Align.Start).Padded(new Insets(ScrollThumb.Lane, 4));
        var view = new ScrollView { Content = list };
        var thumb = Surface("ui/scroll-thumb").Named("Thumb").Docked(Pin.TopRight);
        return Scrolling("ScrollList", view, Pin.Top)
            .With(new ListHeight(maxHeight))
            .Holding(thumb)
            .With(new ScrollThumb(view, thumb));
    }

    /// <summary>A row that scrolls sideways, with a thumb in a lane below it once it is wider than its room.</summary>
    public static Node ScrollRow(out Node list, params ReadOnlySpan<Node?> children)
    {
        list = Row(children).Packed(Align.Start).Padded(new Insets(0, 0, 0, ScrollThumb.Lane));
        var view = new ScrollView
        {
            Content = list,
            Horizontal = true,
            Vertical = false,
        };
        var thumb = Surface("ui/scroll-thumb").Named("Thumb").Docked(Pin.BottomLeft);
        return Scrolling("ScrollRow", view, Pin.Left).Holding(thumb).With(new ScrollThumb(view, thumb, sideways: true));
    }

    private static Node Scrolling(string name, ScrollView view, Vector2 start)
    {
        var content = view.Content.Named("Content");
        content.AnchorMin = content.AnchorMax = content.Pivot = start;
        return Container(name, new ScrollLayout(view), [content]).With(view).With(new RectMask()).Blocking();
    }
}
