namespace Quillora.Engine.Ui;

// The handlers are public so that an item that is itself dragged can offer the gesture to its list first.
public partial class ScrollView : IDragHandler, IScrollHandler
{
    private Vector2 grabOffset;

    public bool IsDragging { get; private set; }

    /// <summary>The current drag runs across this view's axis and belongs to a handler further up.</summary>
    public bool IsHandedOver { get; private set; }

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (e.IsPrimary)
            Stop();
        Bubbling.SendUp<IDragHandler>(Node.Parent, e, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!e.IsPrimary || !UiGroup.AllowsInteraction(Node))
            return;
        IsHandedOver = RunsAcross(e.Delta) && Bubbling.FindTarget<IDragHandler>(Node.Parent) is not null;
        IsDragging = !IsHandedOver;
        grabOffset = Content.LocalPosition - e.LocalPosition(Viewport);
        if (IsHandedOver)
            Bubbling.SendUp<IDragHandler>(Node.Parent, e, static (handler, e) => handler.OnBeginDrag(e));
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;
        if (IsHandedOver)
            Bubbling.SendUp<IDragHandler>(Node.Parent, e, static (handler, e) => handler.OnDrag(e));
        if (!IsDragging)
            return;
        var wanted = e.LocalPosition(Viewport) + grabOffset;
        var allowed = Clamp(wanted);
        MoveTo(Ends == ScrollEnds.Elastic ? allowed + Resist(wanted - allowed) : allowed);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;
        if (IsHandedOver)
            Bubbling.SendUp<IDragHandler>(Node.Parent, e, static (handler, e) => handler.OnEndDrag(e));
        (IsDragging, IsHandedOver) = (false, false);
    }

    public virtual void OnScroll(PointerEvent e)
    {
        if (!UiGroup.AllowsInteraction(Node))
            return;
        var notches = e.Scroll;
        if (RunsAcross(notches))
        {
            var outer = Bubbling.FindTarget<IScrollHandler>(Node.Parent);
            if (outer is not null && outer.Find<ScrollView>()?.RunsAcross(notches) != true)
            {
                Bubbling.Send<IScrollHandler>(outer, e, static (handler, e) => handler.OnScroll(e));
                return;
            }
            // Most mice have one wheel, and it should move a sideways list too.
            notches = new Vector2(-notches.Y, 0);
        }
        Velocity = default;
        wheelWayLeft -= notches * Axes * WheelStep;
    }

    private bool RunsAcross(Vector2 way) =>
        !Horizontal && Math.Abs(way.X) > Math.Abs(way.Y) || !Vertical && Math.Abs(way.X) < Math.Abs(way.Y);

    /// <summary>Half the pull at first, and never more than half the view.</summary>
    private Vector2 Resist(Vector2 pull)
    {
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        return pull * view / (2 * (Vector2.Abs(pull) + view));
    }
}
