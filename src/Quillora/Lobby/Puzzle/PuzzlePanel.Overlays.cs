namespace Quillora.Lobby.Puzzle;

// The puzzle tutorial's see-through overlays: a band stretched over `size` cells of `sizepos` from where it is placed,
// to the left or right (RaL) or up or down (UaD) as `checkArrow` (1 or -1) points.
public sealed partial class PuzzlePanel
{
    public static void RaLOverlaySize(Node obj, Vector2 pos, Vector2 sizepos, int size, float checkArrow)
    {
        obj.Position = pos;
        obj.LocalPosition = new Vector2(obj.LocalPosition.X - sizepos.X * Reach(size) * checkArrow, 0);
        obj.SizeDelta = new Vector2(sizepos.X * size, 1200);
        obj.Active = true;
    }

    public static void UaDOverlaySize(Node obj, Vector2 pos, Vector2 sizepos, int size, float checkArrow)
    {
        obj.Position = pos;
        var at = obj.LocalPosition;
        obj.LocalPosition = new Vector2(at.X, at.Y - sizepos.Y * Reach(size) * checkArrow);
        obj.SizeDelta = new Vector2(sizepos.X, sizepos.Y * size);
        obj.Active = true;
    }

    // From the place to the band's middle: one cell to the band's nearest cell, and half of the cells beyond it.
    private static float Reach(int size) => (size - 1) * 0.5f + 1;
}
