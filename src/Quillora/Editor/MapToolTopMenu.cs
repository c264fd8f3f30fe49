namespace tobrinth.ql.maptool;

/// <summary>The editor's top bar: which level is open, its goal, moves and stars, and saving and test play.</summary>
public sealed partial class MapToolTopMenu : Component
{
    public const int LevelsPerEpisode = MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
    public const int MostMoves = 50;
    public const string NoGoalMark = " X";

    public static MapToolTopMenu Instance => MapToolManager.Instance.topMenu;

    public Dropdown? DropDownEpisode;
    public Dropdown? DropDownLevel;
    public Dropdown? DropDownGameMode;
    public Dropdown? DropDownMoveCount;
    public TextField?[] InputTextScore = new TextField?[3];

    /// <summary>The star scores, which their toggle folds away.</summary>
    public Node? ObjScorePanel;
    public Button? ButtonSaveMobile;
    public Button? ButtonPlay;
    public Label? TextSubMap;

    /// <summary>The goal picture and count of each collect goal, shown beside the level's fields.</summary>
    public Image?[] ImageCollectBlock = new Image?[MapData.MaxCollect];
    public Label?[] TextCollectCount = new Label?[MapData.MaxCollect];

    public bool clearAllMap;
    public int reqSaveMapIndex;
    public int newEpisodeSubLevelIndex;
    public int newEpisodeSubMapIndex;

    private static MapToolManager Editor => MapToolManager.Instance;

    /// <summary>The names of the goals from NotAssign to CollectCracker; option i is goal i - 1.</summary>
    public static string[] GoalOptions =>
        [
            .. Enum.GetValues<GoalTarget>()
                .Where(goal => goal is >= GoalTarget.NotAssign and < GoalTarget.Max)
                .Order()
                .Select(goal => goal.ToString()),
        ];

    public static string[] MoveOptions => [.. Enumerable.Range(1, MostMoves).Select(moves => $"{moves} MOVE")];

    public static int GidOf(int episodeIndex, int levelIndex) => LevelsPerEpisode * episodeIndex + levelIndex + 1;

    public int SelectedEpisode => DropDownEpisode?.Value ?? 0;

    /// <summary>One option per episode, such as "2 (46~90)", then the first episode's levels.</summary>
    public void ResetEpisodeList(int maxSize)
    {
        DropDownEpisode?.SetOptions(
            Enumerable.Range(1, maxSize).Select(e => $"{e} ({LevelsPerEpisode * (e - 1) + 1}~{LevelsPerEpisode * e})")
        );
        DropDownEpisode?.SetSilently(0);
        ResetLevelList(0, 1);
    }

    /// <summary>The levels of an episode; a level whose row has no goal yet is marked " X".</summary>
    public void ResetLevelList(int episode, int startLevel)
    {
        DropDownLevel?.SetOptions(Enumerable.Range(0, LevelsPerEpisode).Select(i => LevelOption(startLevel + i)));
        if (MapToolManager.HasLevel)
            MapData.main.gid = 0;
        RefreshSaveAndPlayButtonInteractive();
    }

    public void OnSelectDropDownEpisode(int index) =>
        LeaveLevelThen(() =>
        {
            DropDownEpisode?.SetSilently(index);
            ResetLevelList(index, LevelsPerEpisode * index + 1);
            DropDownLevel?.SetSilently(0);
            ChangeLevel(GidOf(index, 0));
        });

    public void OnSelectDropDownLevel(int index) => LeaveLevelThen(() => ChangeLevel(GidOf(SelectedEpisode, index)));

    public void SelectLevelPosition(int index)
    {
        if (DropDownLevel is { } levels && index != levels.Value && (uint)index < levels.Options.Count)
            levels.Value = index;
    }

    public void OnPressButtonPrevLevel() => StepLevel(-1);

    public void OnPressButtonNextLevel() => StepLevel(1);

    /// <summary>Opens a level from the tables; a level without rows opens as a new, empty one.</summary>
    public void ChangeLevel(int gid)
    {
        var level = new MapData(gid);
        // Rows without boards are a damaged level: the editor opens it empty rather than half.
        if (level.SubMapCount == 0)
        {
            level.Reset();
            level.MapToolReset();
        }
        MapData.main = level;
        // Opened afresh, a level has nothing to lose; pasted over, it keeps what it was opened with.
        if (lastSaved.Gid != gid)
            MarkSaved();
        Editor.ChangeLevel();
        Editor.mainMenuMode.ResetSubLevelListOf(level.target, level.SubMapCount);
        if (level.target == GoalTarget.Digging)
            Editor.mainMenuMode.SetDiggingDirection(level.diggingScrollDirection);
        Reset();
        RefreshCollect();
        RefreshSaveAndPlayButtonInteractive();
    }

    /// <summary>Shows the level's goal, moves and stars.</summary>
    public void Reset()
    {
        if (!MapToolManager.HasLevel)
            return;
        var level = MapData.main;
        DropDownGameMode?.SetSilently((int)level.target + 1);
        DropDownMoveCount?.SetSilently(Math.Clamp(level.moveCount, 1, MostMoves) - 1);
        for (int i = 0; i < InputTextScore.Length; i++)
            InputTextScore[i]?.SetSilently(LevelText.Of(level.scorePoint[i]));
        Editor.mainMenuMode.ShowGoalSettings(level.target);
        RefreshSubMapCaption();
    }

    public void OnSelectDropDownGameMode(int index)
    {
        if (!MapToolManager.HasLevel)
            return;
        MapData.main.target = (GoalTarget)(index - 1);
        Editor.mainMenuMode.ShowGoalSettings(MapData.main.target);
        if (MapData.main.target is GoalTarget.Quillora or GoalTarget.Digging)
        {
            // The list starts again from the first board, but the board on screen stays the one the tools edit.
            int open = MapData.main.currentBoardDataIndex;
            Editor.mainMenuMode.ResetSubLevelListOf(MapData.main.target, MapData.main.SubMapCount);
            Editor.mainMenuMode.SelectSubLevelOf(MapData.main.target, open);
        }
        RefreshSaveAndPlayButtonInteractive();
    }

    public void OnSelectDropDownMoveCount(int index)
    {
        if (MapToolManager.HasLevel)
            MapData.main.moveCount = MapData.main.orgMoveCount = index + 1;
    }

    /// <summary>An empty field keeps the score; anything else that is not a number stores 0.</summary>
    public void OnValueChangedInputScore(int index)
    {
        if (!MapToolManager.HasLevel || InputTextScore[index] is not { Value: not "" } field)
            return;
        MapData.main.scorePoint[index] = field.Number;
        // Said while typing too, so that the fault is not first met at the save.
        if (MapToolLevelCheck.StarScoreRefusal(MapData.main.scorePoint) is { } refusal)
            Editor.SetMessageLog(refusal);
    }

    public void ToggleScoreDetailPanel(bool isOn) => ObjScorePanel?.Active = isOn;

    /// <summary>The summary of the collect goals beside the level's fields.</summary>
    public void RefreshCollect()
    {
        for (int i = 0; i < MapData.MaxCollect; i++)
        {
            var goal = MapToolManager.HasLevel ? MapData.main.collectBlocks[i] : null;
            var picture = goal is { count: > 0 } ? CollectPicture(goal.blockType) : null;
            if (goal is { count: > 0 } && picture is null)
                Logger.Warning("BlockList not contain : " + goal.blockType);
            if (ImageCollectBlock[i] is { } image)
            {
                image.Node.Parent?.Active = picture is not null;
                image.Sprite = picture is { } shown ? Sprite.Named(shown.Sprite) : null;
            }
            TextCollectCount[i]?.Text = goal is { count: > 0 } ? LevelText.Of(goal.count) : "";
        }
    }

    /// <summary>A level without a goal can be neither saved nor played.</summary>
    public void RefreshSaveAndPlayButtonInteractive()
    {
        bool usable = MapToolManager.HasLevel && MapData.main.target != GoalTarget.NotAssign && MapData.main.gid > 0;
        ButtonSaveMobile?.Interactable = usable && !isBusy;
        ButtonPlay?.Interactable = usable && !isBusy;
    }

    /// <summary>"Board 2 / 3" beside the mode menu's list, for the levels that have several.</summary>
    public void RefreshSubMapCaption()
    {
        if (TextSubMap is null || !MapToolManager.HasLevel)
            return;
        var level = MapData.main;
        TextSubMap.Text = Lang.Get("EDITOR_BOARD_OF", level.currentBoardDataIndex + 1, level.SubMapCount);
    }

    /// <summary>The picture of a goal code: its piece, or the goal's own picture.</summary>
    public static ToolPicture? CollectPicture(string code)
    {
        if (code == "")
            return null;
        if (MapToolManager.dicSpriteBlockList.TryGetValue(code, out var picture))
            return picture;
        var kind = new MapDataCollectBlock(code, 1).GetCollectBlockType();
        return RewardPictures.Of(kind) is { } sprite ? new ToolPicture(sprite) : null;
    }

    private static string LevelOption(int gid) =>
        MapData.dicServerGameData.TryGetValue(gid, out var row) && row.game_mode == (int)GoalTarget.NotAssign
            ? $"LEVEL {gid}{NoGoalMark}"
            : $"LEVEL {gid}";

    private void StepLevel(int step)
    {
        if (DropDownLevel is { } levels && (uint)(levels.Value + step) < levels.Options.Count)
            levels.Value += step;
    }
}
