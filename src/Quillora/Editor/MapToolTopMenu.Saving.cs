namespace tobrinth.ql.maptool;

// Saving to the editor's server, making a new episode, and starting a test play. Each request waits for the answer
// to the one before. An answer that does not come, or comes empty, ends the chain with an "Error" alarm and leaves
// the level as it was, so that saving again works.
public sealed partial class MapToolTopMenu
{
    /// <summary>Longer than the request layer's own time-out, after which it gives up without a word.</summary>
    public const float AnswerSeconds = 75;

    public const int NewEpisodeLevels = LevelsPerEpisode;

    /// <summary>A save broke off, so the server's boards are not known: the next save replaces them all.</summary>
    public bool mustClearServerMaps;

    private bool isBusy;
    private int pendingRequest;

    private static MapData Level => MapData.main;

    public void OnPressButtonSaveMobile()
    {
        if (!MapToolManager.HasLevel || Refused(MapToolLevelCheck.SaveRefusal(Level)))
            return;
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo,
            "Save",
            "[Mobile] Save ?",
            actionEvent: OnPressButtonSave
        );
    }

    /// <summary>Sends the level row, then (after a clear when boards went) each board, then reads them back.</summary>
    public void OnPressButtonSave()
    {
        if (!MapToolManager.HasLevel || isBusy || Refused(MapToolLevelCheck.SaveRefusal(Level)))
            return;
        UIManager.Instance.ShowLoading();
        var level = Level;
        if (level.SubMapCount >= 2 && level.target is not (GoalTarget.Quillora or GoalTarget.Digging))
            level.SetCurrentOneMap();

        // The boards that came from the server sit first, in their order; a new one is appended. If fewer of them
        // remain than the server holds, its boards would no longer line up, so they are all replaced.
        int kept = level.listBoardData.Count(board => !board.isNewMap);
        clearAllMap = mustClearServerMaps || kept < level.receivedServerMapCount;
        if (clearAllMap)
            foreach (var board in level.listBoardData)
                board.isNewMap = true;

        var header = new ReqPacketSaveGameData(level)
        {
            type = level.isNewLevel ? ReqPacketSaveGameData.Insert : ReqPacketSaveGameData.Update,
        };
        reqSaveMapIndex = 0;
        var savedState = SaveState.Of(level);
        Send(
            done => NetRequestSaveGameData.Request(header, res => done(() => OnSavedGameData(res, savedState))),
            "Save game data error (Network)",
            savedState
        );
    }

    /// <summary>Asks whether to make a whole episode of empty levels after the last one.</summary>
    public void OnPressButtonNewEpisode() =>
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo,
            "Really?",
            "Makes 45Level. Proces ?",
            actionEvent: StartNewEpisode
        );

    /// <summary>Plays the level as it stands, and comes back to it unchanged.</summary>
    public void OnPressButtonGamePlay()
    {
        _ = SoundSFX.Play(SFXIndex.ButtonClick);
        if (!MapToolManager.HasLevel || isBusy)
            return;
        var level = Level;
        if (level.target == GoalTarget.Quillora && level.listBoardData.Any(board => !HasBackTile(board)))
        {
            PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", "0 BackTile");
            return;
        }
        if (Refused(MapToolLevelCheck.PlayRefusal(level)))
            return;
        MapToolManager.Instance.InitTestGamePlay();
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.Color, new Color(0, 0, 0, 0));
        // A level is played on a phone held upright.
        PlatformServices.Current.Device.SetWindowSize(640, 960);
    }

    /// <summary>Says why the level cannot go on, on the message line and in an alarm; false when nothing is wrong.</summary>
    private static bool Refused(string? refusal)
    {
        if (refusal is null)
            return false;
        MapToolManager.Instance.SetMessageLog(refusal);
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", refusal);
        return true;
    }

    /// <summary>Sends one request and watches for its answer; <paramref name="send"/> gets the way to hand it in.</summary>
    internal void Send(Action<Action<Action>> send, string failure, SaveState? savedState = null)
    {
        int request = ++pendingRequest;
        isBusy = true;
        RefreshSaveAndPlayButtonInteractive();
        send(answer =>
        {
            if (request == pendingRequest)
                answer();
        });
        if (IsLive)
            StartRoutine(Watch(request, failure, savedState));
    }

    /// <summary>Ends a chain that went wrong: the cover goes, the alarm says so, and the edits stay.</summary>
    internal void FailRequest(string message, SaveState? savedState = null)
    {
        pendingRequest++;
        savedState?.Restore(this);
        Finish();
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", message);
    }

    /// <summary>The last answer of a chain has come: nothing is waited for any more.</summary>
    internal void EndChain()
    {
        pendingRequest++;
        Finish();
    }

    private Routine Watch(int request, string failure, SaveState? savedState)
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        if (request == pendingRequest)
            FailRequest(failure, savedState);
    }

    private void Finish()
    {
        isBusy = false;
        UIManager.Instance.HideLoading();
        RefreshSaveAndPlayButtonInteractive();
    }

    private void OnSavedGameData(ResPacketSaveGameData? res, SaveState savedState)
    {
        if (res is null)
        {
            FailRequest("Save game data error (Network)", savedState);
            return;
        }
        // From here the server holds the row, whatever happens to the boards.
        Level.isNewLevel = false;
        savedState.isNewLevel = false;
        if (!clearAllMap)
        {
            SaveNextMap(savedState);
            return;
        }
        Logger.Info("clear all map in server");
        savedState.mustClearServerMaps = true;
        Send(
            done =>
                NetRequestSaveMapData.RequestClearAllMap(
                    new ReqPacketClearAllMapData(Level.gid),
                    answer => done(() => OnClearedMaps(answer, savedState))
                ),
            "Save map data error (Network)",
            savedState
        );
    }

    private void OnClearedMaps(ResPacketSaveMapData? res, SaveState savedState)
    {
        if (res is null)
            FailRequest("Save map data error (Network)", savedState);
        else
            SaveNextMap(savedState);
    }

    private void SaveNextMap(SaveState savedState)
    {
        var level = Level;
        if (reqSaveMapIndex >= level.SubMapCount)
        {
            Reload(savedState);
            return;
        }
        // Once a board is on its way, the server's boards are in doubt until the chain is through.
        savedState.mustClearServerMaps = true;
        var board = level.listBoardData[reqSaveMapIndex];
        int mid = board.isNewMap ? 0 : reqSaveMapIndex + 1;
        var req = new ReqPacketSaveMapData(EditorLevelCopy.BoardRow(level.gid, mid, level.target, board));
        board.isNewMap = false;
        Send(
            done => NetRequestSaveMapData.Request(req, answer => done(() => OnSavedMap(answer, savedState))),
            "Save map data error (Network)",
            savedState
        );
    }

    private void OnSavedMap(ResPacketSaveMapData? res, SaveState savedState)
    {
        if (res is null)
        {
            FailRequest("Save map data error (Network)", savedState);
            return;
        }
        reqSaveMapIndex++;
        SaveNextMap(savedState);
    }

    // Reading back: the row, then the boards. A new level's row is not in the table yet, so it is added.
    private void Reload(SaveState savedState)
    {
        int gid = Level.gid;
        Send(
            done => NetRequestLoadGameData.Request(gid, res => done(() => OnReloadedGameData(gid, res))),
            "Reload game data error (Network)"
        );
    }

    private void OnReloadedGameData(int gid, ResPacketLoadGameData? res)
    {
        if (res?.game is not [{ } row, ..])
        {
            FailRequest("Reload game data error (Network)");
            return;
        }
        MapData.dicServerGameData[gid] = row;
        MapData.UpdateServerGameData(gid, res);
        mustClearServerMaps = false;
        if (Level.gid == gid)
            Level.receivedServerMapCount = row.map_count;
        Send(
            done => NetRequestLoadMapData.Request(gid, answer => done(() => OnReloadedMapData(gid, answer))),
            "Reload map data error (Network)"
        );
    }

    private void OnReloadedMapData(int gid, ResPacketLoadMapData? res)
    {
        if (res?.map is not { Length: > 0 })
        {
            FailRequest("Reload map data error (Network)");
            return;
        }
        MapData.UpdateServerMapData(gid, res);
        if (Level.gid == gid)
            MarkSaved();
        EndChain();
        if (DropDownLevel is { } levels && levels.ChosenText.EndsWith(NoGoalMark, StringComparison.Ordinal))
        {
            var options = levels.Options.ToArray();
            options[levels.Value] = options[levels.Value][..^NoGoalMark.Length];
            int chosen = levels.Value;
            levels.SetOptions(options);
            levels.SetSilently(chosen);
        }
        MapToolManager.Instance.SetMessageLog("MapData Saved");
    }

    private void StartNewEpisode()
    {
        UIManager.Instance.ShowLoading();
        newEpisodeSubLevelIndex = newEpisodeSubMapIndex = 0;
        // The question was asked: the open level's edits go with the new episode.
        lastSaved = default;
        MapToolManager.Instance.MapDataReset();
        SaveNewEpisodeLevel();
    }

    private int NewEpisodeGid(int counter) => LevelsPerEpisode * MapData.MaxEpisode + counter + 1;

    private void SaveNewEpisodeLevel()
    {
        if (newEpisodeSubLevelIndex >= NewEpisodeLevels)
        {
            SaveNewEpisodeMap();
            return;
        }
        var empty = new MapData { target = GoalTarget.NotAssign, gid = NewEpisodeGid(newEpisodeSubLevelIndex) };
        var req = new ReqPacketSaveGameData(empty) { type = ReqPacketSaveGameData.Insert };
        Send(
            done =>
                NetRequestSaveGameData.Request(
                    req,
                    res =>
                        done(() =>
                        {
                            if (res is null)
                                FailRequest("Save game data error (Network)");
                            else
                            {
                                newEpisodeSubLevelIndex++;
                                SaveNewEpisodeLevel();
                            }
                        })
                ),
            "Save game data error (Network)"
        );
    }

    private void SaveNewEpisodeMap()
    {
        if (newEpisodeSubMapIndex >= NewEpisodeLevels)
        {
            EndChain();
            MapToolManager.Instance.WaitLoadData();
            return;
        }
        var req = new ReqPacketSaveMapData(
            EditorLevelCopy.BoardRow(
                NewEpisodeGid(newEpisodeSubMapIndex),
                0,
                GoalTarget.NotAssign,
                Level.listBoardData[0]
            )
        );
        Send(
            done =>
                NetRequestSaveMapData.Request(
                    req,
                    res =>
                        done(() =>
                        {
                            if (res is null)
                                FailRequest("Save map data error (Network)");
                            else
                            {
                                newEpisodeSubMapIndex++;
                                SaveNewEpisodeMap();
                            }
                        })
                ),
            "Save map data error (Network)"
        );
    }

    private static bool HasBackTile(MapBoardData board)
    {
        foreach (var (x, y) in MapBoardData.Cells)
            if (board.rockCandyTile[x, y] > 0)
                return true;
        return false;
    }

    /// <summary>What a save changes in the level's bookkeeping, to be put back when it breaks off.</summary>
    internal sealed class SaveState
    {
        public bool isNewLevel;
        public bool mustClearServerMaps;
        private bool[] newMaps = [];
        private MapData level = null!;

        public static SaveState Of(MapData level) =>
            new()
            {
                level = level,
                isNewLevel = level.isNewLevel,
                newMaps = [.. level.listBoardData.Select(board => board.isNewMap)],
            };

        public void Restore(MapToolTopMenu menu)
        {
            level.isNewLevel = isNewLevel;
            for (int i = 0; i < newMaps.Length && i < level.SubMapCount; i++)
                level.listBoardData[i].isNewMap = newMaps[i];
            menu.mustClearServerMaps |= mustClearServerMaps;
        }
    }
}
