namespace tobrinth.ql.maptool;

// Going to another level asks first while the open one has edits that no save has sent.
public sealed partial class MapToolTopMenu
{
    /// <summary>
    /// The open level as a save would have sent it when it was opened or last saved. It outlives the editor's scene,
    /// so that edits made before a test play are still known afterwards.
    /// </summary>
    private static (int Gid, string Rows) lastSaved;

    /// <summary>Whether a save would send anything other than what the server got or gave last.</summary>
    public static bool HasUnsavedChanges =>
        MapToolManager.HasLevel
        && MapData.main.gid > 0
        && MapData.main.gid == lastSaved.Gid
        && RowsOf(MapData.main) != lastSaved.Rows;

    /// <summary>Goes on at once when nothing would be lost; otherwise only once the designer agrees.</summary>
    public void LeaveLevelThen(Action leave)
    {
        if (!HasUnsavedChanges)
        {
            leave();
            return;
        }
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo,
            Lang.Get("EDITOR_UNSAVED_TITLE"),
            Lang.Get("EDITOR_UNSAVED_LEAVE", MapData.main.gid),
            actionCloseEvent: ShowOpenLevel,
            actionEvent: leave,
            actionNegativeEvent: ShowOpenLevel
        );
    }

    private static void MarkSaved() => lastSaved = (MapData.main.gid, RowsOf(MapData.main));

    private static string RowsOf(MapData level)
    {
        var rows = EditorLevelCopy.RowsOf(level);
        return WireJson.Write(rows.Header) + string.Concat(rows.Boards.Select(WireJson.Write));
    }

    /// <summary>Puts the bar's lists back on the open level, after the designer chose to stay.</summary>
    private void ShowOpenLevel()
    {
        if (!MapToolManager.HasLevel || MapData.main.gid <= 0)
            return;
        int gid = MapData.main.gid;
        DropDownEpisode?.SetSilently((gid - 1) / LevelsPerEpisode);
        DropDownLevel?.SetSilently((gid - 1) % LevelsPerEpisode);
    }
}
