/*
 * Builds the canvas that Show instantiates popups under, so OnCreate has to run before the first
 * one opens. RefreshTop then calls ArrangeBlocker to set the shade's depth and its click handler
 * for the new top popup, while Show and Settle switch the shade on and off.
 */
namespace Quillora.App.Popups;

// The popups' canvas, and the blocker: the shade behind them that catches every other press.
public sealed partial class PopupManager
{
    private readonly PressTrigger EventTriggerBackBlocking = new();

    public Node ParentPopupGroup { get; private set; } = null!;
    public Node ObjBackBlocking { get; private set; } = null!;
    public Camera PopupCamera => ParentPopupGroup.ShownBy;

    public void OnOffBackBlocker(bool isOn) => ObjBackBlocking.Active = isOn;

    public void EnableBackCloseEvent() => EventTriggerBackBlocking.Clicked = OnBlockerClicked;

    public void DisableBackCloseEvent() => EventTriggerBackBlocking.Clicked = null;

    public void OnPressBlocker()
    {
        if (CurrentPopup is { UseClosingByBlocker: true })
            CurrentPopup.OnEventClose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjBackBlocking = Kit.Dim().Named("Blocker").With(EventTriggerBackBlocking).Hidden();
        ParentPopupGroup = Node.AddChild(Views.Canvas("Popups", ViewDepth.Popups, ObjBackBlocking));
    }

    private void OnBlockerClicked(PointerEvent e)
    {
        if (e.IsPrimary)
            OnPressBlocker();
    }

    private void ArrangeBlocker()
    {
        // Starting from the back makes the subtraction below right: with the blocker at 0 and
        // popups at 1, 2 and 3, a covering popup at 3 gives index 2, directly beneath it once the
        // others have moved down.
        ObjBackBlocking.SendToBack();
        if (listOpenedPopupObject.FindLast(static popup => popup.EnableOverlapPopup) is { } covering)
            ObjBackBlocking.SiblingIndex = covering.Node.SiblingIndex - 1;

        if (CurrentPopup is { enableBackBlockingClose: true })
            EnableBackCloseEvent();
        else
            DisableBackCloseEvent();
    }
}
