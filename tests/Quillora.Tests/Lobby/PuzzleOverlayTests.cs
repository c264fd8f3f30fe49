/*
 * Checks where the tutorial's overlay band is put and how large it grows, sideways and upright, on
 * bare nodes with no stage.
 */
namespace Quillora.Tests.Lobby;

public sealed class PuzzleOverlayTests
{
    // A band of cells 80 wide and 90 high, placed at (100, 50) of a parent that stands at (30, 20): a place in the
    // parent of (70, 30).
    [Theory]
    [InlineData(true, 1, 1f, -10f, 0f, 80f, 1200f)]
    [InlineData(true, 3, 1f, -90f, 0f, 240f, 1200f)]
    [InlineData(true, 3, -1f, 230f, 0f, 240f, 1200f)]
    [InlineData(false, 1, 1f, 70f, -60f, 80f, 90f)]
    [InlineData(false, 4, -1f, 70f, 255f, 80f, 360f)]
    public void AnOverlayStretchesOverItsCellsBesideThePlaceItIsGiven(
        bool sideways,
        int size,
        float arrow,
        float x,
        float y,
        float width,
        float height
    )
    {
        var parent = new Node("Tutorial") { Position = new Vector2(30, 20) };
        var band = new Node("Band") { Active = false };
        parent.AddChild(band);

        if (sideways)
            PuzzlePanel.RaLOverlaySize(band, new Vector2(100, 50), new Vector2(80, 90), size, arrow);
        else
            PuzzlePanel.UaDOverlaySize(band, new Vector2(100, 50), new Vector2(80, 90), size, arrow);

        // The band's middle lies (size + 1) / 2 cells from the place, against the arrow's sign: 70
        // - 80 * 2 = -90 for three cells sideways, 30 + 90 * 2.5 = 255 for four upright. Sideways,
        // y and the height stay at 0 and 1200 whatever the cell's height.
        Assert.Equal(new Vector2(x, y), band.LocalPosition);
        Assert.Equal(new Vector2(width, height), band.SizeDelta);
        Assert.True(band.Active);
    }
}
