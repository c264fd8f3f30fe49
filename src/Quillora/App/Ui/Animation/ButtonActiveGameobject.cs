namespace Quillora.App.Ui.Animation;

/// <summary>A button that shows one node while it can be pressed and another while it cannot, and has no other look.</summary>
public sealed class ButtonActiveGameobject : Button
{
    public Node? ObjNormalState;
    public Node? ObjDisabledState;

    public ButtonActiveGameobject() => StateChanged += Swap;

    private void Swap()
    {
        ObjNormalState?.Active = Interactable;
        ObjDisabledState?.Active = !Interactable;
    }
}
