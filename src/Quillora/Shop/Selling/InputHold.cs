namespace Quillora.Shop.Selling;

/// <summary>
/// The pointer switched off for the show after a payment. The owner gives it back when the show ends and again when it is
/// destroyed, so a seller that Escape closes half-way never leaves the game frozen.
/// </summary>
public sealed class InputHold
{
    public bool IsHeld { get; private set; }

    public void Take()
    {
        if (IsHeld)
            return;
        IsHeld = true;
        UIManager.Instance.SetEventSystem(false);
    }

    public void Release()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        UIManager.Existing?.SetEventSystem(true);
    }
}
