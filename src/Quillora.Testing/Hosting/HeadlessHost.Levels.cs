namespace Quillora.Testing.Hosting;

// The short way into a level: the game's services and tables, then its scene, without splash or lobby.
public partial class HeadlessHost
{
    /// <summary>The live board as a <see cref="Sketch"/> would draw it, with " / " between the rows.</summary>
    public static string BoardText()
    {
        var board = BoardManager.main;
        var (width, height) = (board.AllSlots().Max(slot => slot.x) + 1, board.AllSlots().Max(slot => slot.y) + 1);
        var rows = Enumerable
            .Range(0, height)
            .Reverse()
            .Select(y => string.Join(' ', Enumerable.Range(0, width).Select(x => Sketch.TextOf(board.GetSlot(x, y)))));
        return string.Join(" / ", rows);
    }

    public static LevelRows ShippedLevel(int number) =>
        ShippedTables.Levels.FirstOrDefault(level => level.Header.gid == number)
        ?? throw new StoryException($"No level {number} is shipped.");

    /// <summary>Starts the game in that level and waits until it takes the first swap.</summary>
    public void StartLevel(Sketch sketch)
    {
        OpenLevel(sketch.ToRows());
        if (!sketch.Shuffles)
            Session.shuffleOrder = int.MaxValue / 2;
        WaitForRest(closePopups: true);
    }

    public void StartLevel(int number)
    {
        OpenLevel(ShippedLevel(number));
        WaitForRest(closePopups: true);
    }

    /// <summary>Starts the game in that level and stops as soon as its scene shows, with the start message open.</summary>
    /// <param name="beforeLoad">Runs when the tables are there, to change options or the player.</param>
    public void OpenLevel(LevelRows level, Action? beforeLoad = null)
    {
        PrepareLevel(level);
        beforeLoad?.Invoke();
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.None);
        StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
    }

    /// <summary>Starts the game without a scene, with that level among the shipped ones.</summary>
    public void PrepareLevel(LevelRows level)
    {
        StartGame(SceneType.None);
        Step();
        UseLevel(level);
    }

    /// <summary>Puts that level among the shipped ones, in place of the one of its number, and makes it the next.</summary>
    public static void UseLevel(LevelRows level)
    {
        var number = level.Header.gid;
        var levels = ShippedTables.Levels.Where(other => other.Header.gid != number).Append(level).ToList();
        var tables = ServerDataTable.Instance;
        tables.LoadTableSpecGameLevelData([.. levels.Select(rows => rows.Header)]);
        tables.LoadTableSpecGameMapData([.. levels.SelectMany(rows => rows.Boards)]);
        tables.LoadTableFromLocalFile();
        PlayerDataManager.Instance.lastPlayedLevel = number;
        MapData.main = new MapData(number);
    }

    /// <summary>Asks for the scene of a level whose tables are loaded, as a start popup does; no frame runs here.</summary>
    public static void EnterLevel(int number)
    {
        PlayerDataManager.Instance.lastPlayedLevel = number;
        MapData.main = new MapData(number);
        var scenes = SceneControlManager.Instance;
        if (scenes.CurrentSceneType == SceneType.Game)
            scenes.ReloadGameScene();
        else
            scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
    }
}
