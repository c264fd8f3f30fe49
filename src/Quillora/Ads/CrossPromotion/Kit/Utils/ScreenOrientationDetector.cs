/*
 * Compares the window's size with the stored one on each update; a difference in either dimension
 * raises the event once, before the new size is stored, and the size stored at creation raises
 * nothing.
 */
namespace Orvane.CrossPromotion.Utils;

/// <summary>Raises its event in the frame after the window changes size.</summary>
public sealed class ScreenOrientationDetector : Component
{
    private int _screenWidth;
    private int _screenHeight;

    public event Action? _screenChanged;

    public void UpdateScreenSize() => (_screenWidth, _screenHeight) = (Display.Width, Display.Height);

    protected override void OnCreate() => UpdateScreenSize();

    protected override void OnUpdate()
    {
        if (Display.Width == _screenWidth && Display.Height == _screenHeight)
            return;
        _screenChanged?.Invoke();
        UpdateScreenSize();
    }
}
