namespace Quillora.App.Layouts;

/// <summary>Gives a camera a 9:16 view of the screen's width: bars on a narrower screen, cropping on a wider one.</summary>
public sealed class CameraControll(Camera _cam) : Component
{
    private const float DesignAspect = 9f / 16;

    protected override void OnStart()
    {
        var height = (float)Display.Width / Display.Height / DesignAspect;
        _cam.Viewport = new Box(_cam.Viewport.Min.X, (1 - height) / 2, _cam.Viewport.Width, height);
    }
}
