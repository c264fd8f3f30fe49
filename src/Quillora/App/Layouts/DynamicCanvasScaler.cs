/*
 * Sets the reference resolution of its node's canvas on creation, and again whenever the UI
 * manager announces a new one or the window is resized, until the node is destroyed.
 */
namespace Quillora.App.Layouts;

/// <summary>Keeps the canvas on its node at the UI's reference resolution, turned the way the window is.</summary>
public sealed class DynamicCanvasScaler : Component
{
    private Vector2 reference;

    public void SetResolution(Vector2 resolution)
    {
        reference = resolution;
        Apply();
    }

    /// <summary>
    /// Dividing by the window size gives a 0 to 1 share, so the middle of the window lands on half
    /// of Node.Size.
    /// </summary>
    public Vector2 ScreenToCanvasPos(Vector2 screenPos) => ViewPortToCanvasPos(screenPos / Display.Size);

    public Vector2 ViewPortToCanvasPos(Vector2 viewportPos) => viewportPos * Node.Size;

    protected override void OnCreate()
    {
        SetResolution(UIManager.Instance.referenceResolution);
        UIManager.Instance.eventChangeResolution += SetResolution;
        Display.Resized += Apply;
    }

    protected override void OnDestroy()
    {
        UIManager.Existing?.eventChangeResolution -= SetResolution;
        Display.Resized -= Apply;
    }

    private void Apply()
    {
        // A 720 by 1280 reference in a landscape window is turned to 1280 by 720.
        var isTurned = Display.IsPortrait != (reference.Y >= reference.X);
        Node.Get<Canvas>().ReferenceResolution = isTurned ? new Vector2(reference.Y, reference.X) : reference;
    }
}
