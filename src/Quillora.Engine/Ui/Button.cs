namespace Quillora.Engine.Ui;

/// <summary>Acts when it is pressed and released with the left button.</summary>
public class Button : Widget, IClickHandler
{
    public Action? Clicked { get; set; }

    /// <summary>Does what a click would, including nothing while the button is not usable.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    void IClickHandler.OnClick(PointerEvent e)
    {
        if (e.IsPrimary)
            Click();
    }
}
