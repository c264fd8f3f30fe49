/*
 * Advances one button's gesture by a frame, keeping its state in the reused PointerEvent. Dispatch
 * updates Hit and Position first, then calls Follow for each button, which picks press, drag or
 * lift. Press fixes the targets that later steps send to, and Abandon clears them, also while
 * input is switched off.
 */
namespace Quillora.Engine.Input;

public static partial class UiEvents
{
    /// <summary>How many pixels a held pointer travels before it drags.</summary>
    public const float DragThreshold = 10;

    /// <summary>
    /// A press wins over a lift, so a button down and up within one frame is lifted in the next.
    /// </summary>
    private static void Follow(PointerEvent e, Vector2 step)
    {
        e.Delta = step;
        if (Inputs.WentDown(e.Button))
            Press(e);
        else if (!Inputs.IsHeld(e.Button))
            Lift(e);
        else if (step != default && e.Dragged is not null)
            Drag(e);
    }

    private static void Press(PointerEvent e)
    {
        // A press on empty space drops the focus too; doing it first lets a press handler take it
        // anew.
        if (focused is not null && e.Hit?.IsWithin(focused.Node) != true)
            Focused = null;

        e.PressPosition = e.Position;
        e.Pressed = Bubbling.FindTarget<IPressTarget>(e.Hit);
        e.Dragged = Bubbling.FindTarget<IDragHandler>(e.Hit);
        Bubbling.Send<IPressHandler>(e.Pressed, e, static (handler, e) => handler.OnPress(e));
        Bubbling.Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnPotentialDrag(e));
    }

    private static void Drag(PointerEvent e)
    {
        if (!e.IsDragging)
        {
            // Measured from the press: steps of 6 and then 5 pixels straight on begin a drag with
            // a Delta of 11.
            e.Delta = e.Position - e.PressPosition;
            if (e.Delta.Length() < DragThreshold)
                return;
            e.IsDragging = true;
            // A button in a list lets go as soon as the list moves.
            if (e.Pressed != e.Dragged)
                Release(e);
            Bubbling.Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnBeginDrag(e));
        }
        Bubbling.Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnDrag(e));
    }

    private static void Lift(PointerEvent e)
    {
        // Decided before Abandon, which clears Pressed and IsDragging.
        var clicked =
            !e.IsDragging && e.Pressed is not null && e.Pressed == Bubbling.FindTarget<IPressTarget>(e.Hit)
                ? e.Pressed
                : null;
        Abandon(e);
        Bubbling.SendUp<IClickHandler>(clicked, e, static (handler, e) => handler.OnClick(e));
    }

    /// <summary>Ends the gesture without a click, so that nothing stays pressed or hangs in mid-drag.</summary>
    private static void Abandon(PointerEvent e)
    {
        Release(e);
        if (e.IsDragging)
            Bubbling.Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnEndDrag(e));
        (e.Dragged, e.IsDragging) = (null, false);
    }

    private static void Release(PointerEvent e)
    {
        Bubbling.Send<IPressHandler>(e.Pressed, e, static (handler, e) => handler.OnRelease(e));
        e.Pressed = null;
    }
}
