using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tests.Editor;

/// <summary>A designer at the editor, at its own window size, with the stand-in server's levels loaded.</summary>
public abstract class EditorStory : Story
{
    protected static MapToolManager Editor => MapToolManager.Instance;
    protected static MapBoardData Board => MapData.main.CurrentMapBoardData;

    protected void OpenEditor(int gid = 1, int width = 1280, int height = 720)
    {
        Resize(width, height);
        StartGame(SceneType.MapTool);
        StepUntil(() => MapToolManager.HasLevel && !UIManager.Instance.IsModalLoading);
        if (MapData.main.gid != gid)
            Editor.topMenu.ChangeLevel(gid);
        StepSeconds(1);
    }

    /// <summary>Picks a tool as its panel's button would, and clicks the cells with it.</summary>
    protected static void Use(MenuType tab, string key, params (int X, int Y)[] cells)
    {
        Editor.OnSelectItem(tab, key);
        foreach (var (x, y) in cells)
            Editor.Apply(x, y, Editor.SelectedSpriteKey);
    }

    protected Node Cell(int x, int y) => Find($"{MapToolManager.BoardNodeName}/{y}x{x}");

    /// <summary>The sprites that a cell shows, bottom to top.</summary>
    protected List<string> Pictures(int x, int y) =>
        [.. Cell(x, y).FindAllBelow<Image>().Select(image => image.Sprite?.Name ?? "")];

    protected Dictionary<(int, int), List<string>> AllPictures() =>
        MapBoardData.Cells.ToDictionary(cell => (cell.x, cell.y), cell => Pictures(cell.x, cell.y));

    /// <summary>Saves through the bar's button and its question, and waits for the level to be read back.</summary>
    protected void Save()
    {
        Click("OnPressButtonSaveMobile");
        ClickWhenReady("OnEventOK");
        StepUntil(() => Editor.TextMessageLog?.Text == "MapData Saved" || IsAlarmOpen(), seconds: 200);
        StepSeconds(1);
    }

    protected static bool IsAlarmOpen() => PopupManager.Instance.CurrentPopupType == PopupType.PopupCommonAlarm;

    /// <summary>What a save sends, row by row.</summary>
    protected static string RowsText(MapData level) => RowsText(EditorLevelCopy.RowsOf(level));

    protected static string RowsText(LevelRows rows) =>
        WireJson.Write(rows.Header) + "\n" + string.Join("\n", rows.Boards.Select(WireJson.Write));
}
