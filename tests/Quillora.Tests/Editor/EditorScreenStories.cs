using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>The editor's screen in wide and upright windows, as it opens and after the window is resized.</summary>
public sealed class EditorScreenStories : EditorStory
{
    // The desktop opens the editor at 1280 x 720, and a designer may make the window upright; one opened upright may
    // be made wide.
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(1280, 720, 540, 960)]
    [InlineData(1280, 720, 720, 1560)]
    [InlineData(540, 960, 1920, 1080)]
    public void EveryControlIsWhollyInTheWindowWithinReachAndInItsOrder(
        int openWidth,
        int openHeight,
        int width,
        int height
    )
    {
        OpenEditor(width: openWidth, height: openHeight);
        Resize(width, height);
        Step(2);

        var top = Editor.topMenu;
        Node[] bar =
        [
            top.DropDownEpisode!.Node,
            Find("OnPressButtonPrevLevel"),
            top.DropDownLevel!.Node,
            Find("OnPressButtonNextLevel"),
            top.DropDownGameMode!.Node,
            top.DropDownMoveCount!.Node,
            top.ButtonSaveMobile!.Node,
            top.ButtonPlay!.Node,
        ];
        Node[] rest =
        [
            Cell(0, 0),
            Cell(8, 0),
            Cell(0, 8),
            Cell(8, 8),
            .. Enum.GetValues<MenuType>()
                .Select(tab => Find($"Tabs/{Kit.Text($"EDITOR_TAB_{tab.ToString().ToUpperInvariant()}")}")),
            Find("Star 1"),
            Find("Star 3"),
            Find("ToggleShowButton"),
            Find("ToggleScoreDetailPanel"),
            Find("SLOT"),
        ];
        foreach (var node in bar.Concat(rest))
        {
            Assert.True(CanReach(node), $"{node.Path} at {width}x{height}: {WhyUnreachable(node)}");
            var (low, high) = ScreenCorners(node);
            Assert.True(
                low.X >= -0.5f && low.Y >= -0.5f && high.X <= width + 0.5f && high.Y <= height + 0.5f,
                $"{node.Path} lies at {low}..{high}, out of a window of {width}x{height}"
            );
        }

        // The board may be shown smaller, and a click still lands on the cell under the pointer.
        Click("SLOT");
        var hadSlot = Board.slots[8, 0];
        Click(Cell(8, 0));
        Assert.Equal(!hadSlot, Board.slots[8, 0]);

        // Read as a page, row by row and each from the left, the bar's controls keep their order.
        for (var i = 1; i < bar.Length; i++)
        {
            var (before, after) = (ScreenCorners(bar[i - 1]), ScreenCorners(bar[i]));
            var isRightOf = after.Low.X >= before.High.X - 0.5f && after.Low.Y < before.High.Y;
            var isBelow = after.High.Y <= before.Low.Y + 0.5f;
            Assert.True(isRightOf || isBelow, $"{bar[i].Path} is out of its order after {bar[i - 1].Path}");
        }
    }

    private static (Vector2 Low, Vector2 High) ScreenCorners(Node node)
    {
        Layout.SettleAll();
        var (a, b) = (node.ToWorld(node.LocalRect.Min), node.ToWorld(node.LocalRect.Max));
        var (one, other) = (node.ShownBy.WorldToScreen(a), node.ShownBy.WorldToScreen(b));
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
