namespace Quillora.Engine.Input;

/// <summary>Where nodes are on the screen, each through the camera that shows it.</summary>
public static class ScreenSpace
{
    public static Box ScreenRect(this Node node)
    {
        var (camera, rect) = (node.ShownBy, node.LocalRect);
        return Box.Between(camera.WorldToScreen(node.ToWorld(rect.Min)), camera.WorldToScreen(node.ToWorld(rect.Max)));
    }
}
