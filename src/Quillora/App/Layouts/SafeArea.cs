namespace Orvane.Util;

/// <summary>Keeps its node, a child of a full-screen one, inside the part of the screen that nothing covers.</summary>
public class SafeArea : Component
{
    private Vector2 appliedScreenSize;

    public virtual void UpdateSafeArea()
    {
        Node.AnchorMin = Display.SafeArea.Min / Display.Size;
        Node.AnchorMax = Display.SafeArea.Max / Display.Size;
    }

    /// <summary>Takes the present size as applied, without applying it.</summary>
    public void UpdateScreenSize() => appliedScreenSize = Display.Size;

    protected override void OnCreate() => UpdateSafeArea();

    protected override void OnUpdate()
    {
        if (appliedScreenSize == Display.Size)
            return;
        UpdateScreenSize();
        UpdateSafeArea();
    }
}
