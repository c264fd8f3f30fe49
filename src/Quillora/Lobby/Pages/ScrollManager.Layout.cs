/*
 * Builds the strip of pages with the tab bar below it, and hands out the ScrollManager that moves
 * both. Build lays the pages side by side in one layer, which PlaceStrip later slides sideways.
 * TabBar fills the lists of separators, highlights and icons that lineMove and ChangeBtn walk
 * through, so it has to run before OnStart first calls ChangeBtn.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Pages;

public sealed partial class ScrollManager
{
    private const float BarHeight = 108;
    private const float TabWidth = 180;

    /// <summary>
    /// The order must match the numbers in LobbyPage, as the index serves as the page number. Each
    /// name also forms the tab's text key, picture path and node name, so renaming one changes all
    /// three.
    /// </summary>
    private static readonly string[] tabNames = ["Shop", "Map", "Home", "Puzzle"];

    public static Node Build(out ScrollManager strip, params Node[] pages)
    {
        strip = new ScrollManager { _panelList = pages };
        // Anchors count in widths of the strip: page 2 spans from 2 to 3, and sliding the strip
        // left by two widths brings it into view.
        foreach (var (i, page) in pages.Index())
            (page.AnchorMin, page.AnchorMax) = (new Vector2(i, 0), new Vector2(i + 1, 1));
        var view = new Node("Pages", Layer("Strip", pages).Into(out strip._scrollPanel));
        // The component sits on the view, whose width is one page, since it converts drags and
        // places by its own node's width. The pages reach 8 units under the bar's top edge.
        return Layer("Paged", view.Filling(new Insets(0, 0, 0, BarHeight - 8)).Blocking().With(strip), strip.TabBar());
    }

    private Node TabBar()
    {
        // It reaches down behind the ad banner, so that no gap opens while the banner loads.
        var bar = new Node("Tabs", Surface("ui/nav-bar").Filling(new Insets(0, 0, 0, -200)).Blocking()).Docked(
            Pin.Bottom
        );
        (bar.AnchorMin, bar.AnchorMax, bar.SizeDelta) = (Pin.BottomLeft, Pin.BottomRight, new Vector2(0, BarHeight));
        foreach (int x in _defaultLinePos)
            _lineList.Add(
                bar.AddChild(
                    new Node("Line")
                        .With(new Image { Color = Ink.Dim.WithAlpha(0.25f) })
                        .Sized(3, 64)
                        .Pinned(Pin.Center, x, -8)
                )
            );
        // Four tabs centre on -270, -90, 90 and 270, which puts the separators at -180, 0 and 180
        // midway between them.
        foreach (var (page, name) in tabNames.Index())
            bar.AddChild(Tab(page, name).Pinned(Pin.Center, (page - 1.5f) * TabWidth, -6));
        // TabOf looks the tab up through its highlight, so this works only after the loop above.
        TabOf(LobbyPage.Puzzle).AddChild(Badge(Mark.Alert).Pinned(Pin.TopLeft, 40, -10).Hidden().Into(out _newNoti));
        return bar;
    }

    private Node Tab(int page, string name)
    {
        // The caption lives inside the highlight, so only the chosen tab shows its name.
        var caption = Line(Text($"LOBBY_TAB_{name.ToUpperInvariant()}"), TextRole.Caption)
            .Sized(160, 32)
            .Pinned(Pin.Bottom, 0, 20);
        var highlight = Surface("ui/tab-active")
            .Sized(TabWidth, BarHeight + 6)
            .Docked(Pin.Bottom, 0, -4)
            .Holding(caption);
        var icon = Picture($"events/tab-{name.ToLowerInvariant()}", 80).Pinned(Pin.Center);
        _bottomBtn.Add(highlight);
        tabIcons.Add(icon);
        return Tappable(() => OnCliCkChangePanel(page), new Node(name, highlight, icon).Sized(TabWidth, BarHeight - 12))
            .Named($"{name}Tab");
    }

    // The chosen page's tab icon stands out from the others. Below the members of both halves of the class, whose
    // compiled names the list of code compiled ahead gives.
    private const float ChosenTabScale = 1.15f;
}
