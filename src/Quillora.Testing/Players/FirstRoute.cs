namespace Quillora.Testing.Players;

/// <summary>
/// Plays level 1 from a fresh install's lobby to its clear popup, as a player who wants to get on would, and notes where
/// each press landed, in window pixels from the top left.
/// </summary>
/// <remarks>
/// One line a place, in the order they came: "open X Y" for each popup that greeted the lobby, "lobby X Y" (the
/// lobby's level button), "play X Y" (the start popup's Play), "cell COLUMN ROW X Y" for each cell of the board
/// (columns and rows from the bottom left), "press X Y" for each popup that came between the win and the clear popup,
/// and "next X Y" (the clear popup's Next).
/// </remarks>
public static class FirstRoute
{
    public const int Level = 1;

    /// <summary>More turns than level 1 has moves: a bot that needs them is stuck.</summary>
    private const int TurnLimit = 100;

    /// <summary>Popups that may stand in the way: an event's welcome, a bank, an event's progress.</summary>
    private const int PopupLimit = 5;

    /// <summary>Long enough for the lobby's own popups, which come one after another, to have begun.</summary>
    private const double LobbyWelcomeSeconds = 3;

    /// <summary>Plays the way on a fresh game at the host's date, on a screen <paramref name="height"/> pixels high.</summary>
    public static List<string> Walk(HeadlessHost host, int height)
    {
        List<string> lines = [];
        // The screen's y runs up and the window's down.
        string At(Vector2 point) =>
            string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(point.X)} {MathF.Round(height - point.Y)}");
        void Press(string what, string name)
        {
            // Where it stands once its popup has sprung in, which is where a player would press it.
            host.StepUntil(() => host.TryFind(name) is { } node && host.CanReach(node), 30, $"{name} to show");
            host.StepUntil(() => PopupManager.Instance.CurrentPopup?.Node.IsTweening() != true);
            lines.Add($"{what} {At(host.ScreenPointOf(host.Find(name)))}");
            host.ClickWhenReady(name);
        }

        host.StartGame();
        host.StepUntil(() =>
            SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false }
        );
        host.StepSeconds(LobbyWelcomeSeconds);
        PassPopups("open", () => PopupManager.Instance.CurrentPopup is null, closeFirst: true);
        Press("lobby", "GameStart");
        Press("play", "OnEventButtonGamePlay");
        host.StepUntil(() => GameMain.main is { isPlaying: true }, 30, "the level to begin");
        host.WaitForRest(closePopups: false);
        foreach (var slot in BoardManager.main.AllSlots().Where(slot => slot.GetChip() is not null))
            lines.Add($"cell {slot.x} {slot.y} {At(HeadlessHost.ScreenPointOf(slot.x, slot.y))}");

        var bot = new Bot(host, Skill.Greedy, seed: 1);
        for (var turn = 0; bot.PlayTurn(); turn++)
            if (turn == TurnLimit)
                throw new StoryException($"Level {Level} took {TurnLimit} turns without a result.");
        if (!Bot.HasWon)
            throw new StoryException($"The bot lost level {Level}.");
        bot.WatchEndBonus();

        PassPopups("press", () => PopupManager.Instance.CurrentPopup is PopupGameClearNew, closeFirst: false);
        Press("next", "OnEventOK");
        return lines;

        // Answers each popup that comes until it is done, as a player who wants to get on would: one who has not come
        // to the lobby for an offer closes it, and one who has just won takes what comes next.
        void PassPopups(string what, Func<bool> isDone, bool closeFirst)
        {
            for (var popups = 0; !isDone(); popups++)
            {
                if (popups == PopupLimit || PopupManager.Instance.CurrentPopup is not { } popup)
                    throw new StoryException($"The way was blocked by {PopupManager.Instance.CurrentPopupType}.");
                var way = WayOn(popup.Node, closeFirst) ?? throw NoWayOn(popup);
                host.StepUntil(() => host.CanReach(way) && !popup.Node.IsTweening(), 30, $"{way.Path} to be clickable");
                lines.Add($"{what} {At(host.ScreenPointOf(way))}");
                host.Click(way);
                host.StepSeconds(1);
            }
        }
    }

    /// <summary>The popup's OK button or its close button, whichever is wanted first and exists.</summary>
    private static Node? WayOn(Node popup, bool closeFirst)
    {
        string[] order = closeFirst
            ? ["OnEventClose", Kit.CloseButtonName, "OnEventOK"]
            : ["OnEventOK", "OnEventClose", Kit.CloseButtonName];
        return order.Select(name => LiveNodeNamed(popup, name)).FirstOrDefault(way => way is not null);
    }

    /// <summary>The live node of that name at or inside this one.</summary>
    public static Node? LiveNodeNamed(Node node, string name)
    {
        if (!node.IsLive)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Children)
            if (LiveNodeNamed(child, name) is { } found)
                return found;
        return null;
    }

    private static StoryException NoWayOn(Popup popup) =>
        new($"{popup.Node.Path} stands before the clear popup and has no OK or close button.");
}
