/*
 * Walks the route from the game's opening through level one and checks the places it names. Each
 * line of the route is a word for the step, with the point to press as its last two words. The
 * points are in window pixels with y counted down from the top, while the game's own clicks count
 * y from the bottom.
 */
namespace Quillora.Tools.Tests.Play;

public sealed class RouteTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void TheWayThroughLevelOneLandsOnItsButtonsAndCellsInWindowPixels()
    {
        List<string> way;
        // The walker is disposed before the second host starts, so the replay below begins with a
        // game of its own.
        using (var walker = new HeadlessHost())
        {
            walker.Resize(Width, Height);
            way = FirstRoute.Walk(walker, Height);
        }
        var places = way.Select(line => line.Split(' ')).ToList();
        Assert.Equal(
            ["lobby", "play"],
            places.SkipWhile(place => place[0] == "open").Take(2).Select(place => place[0])
        );
        Assert.Equal("next", places[^1][0]);
        var cells = places.Where(place => place[0] == "cell").ToList();
        Assert.Equal(45, cells.Count);
        Assert.All(places, place => Assert.InRange(Point(place).X, 0, Width));
        Assert.All(places, place => Assert.InRange(Point(place).Y, 0, Height));

        // Pressed again on a fresh game, the first place opens the start popup, so the points are the window's way up.
        using var player = new HeadlessHost();
        player.Resize(Width, Height);
        player.StartInLobby();
        var lobby = Point(places[0]);
        // Turns y over for the game: in a window 960 high, a point at 100 from the top is clicked
        // at 860.
        player.Click(new Vector2(lobby.X, Height - lobby.Y));
        player.StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart, 2);
    }

    [Fact]
    public void PopupsThatGreetTheLobbyAreAnsweredOnTheWay()
    {
        using var walker = new HeadlessHost();
        walker.Resize(Width, Height);
        // An older player, still on the classic lobby and not yet told of the new one.
        (Profile.New with { HasOlderLobby = true }).Store();
        Prefs.SetBool("NewLobbyPopUp", false);
        // Only the first of each kind of step is kept, so the many cells become one and the order
        // of first appearance remains.
        var way = FirstRoute.Walk(walker, Height).Select(line => line.Split(' ')[0]).Distinct();
        Assert.Equal(["open", "lobby", "play", "cell", "press", "next"], way);
    }

    /// <summary>
    /// Counts from the end of the line, and reads a point as the decimal mark whatever the
    /// machine's culture.
    /// </summary>
    private static Vector2 Point(string[] place) =>
        new(float.Parse(place[^2], CultureInfo.InvariantCulture), float.Parse(place[^1], CultureInfo.InvariantCulture));
}
