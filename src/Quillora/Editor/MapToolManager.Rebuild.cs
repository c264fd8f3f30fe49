namespace tobrinth.ql.maptool;

// Building the whole board from the model, loading the tables, and the round trip of a test play.
public sealed partial class MapToolManager
{
    public const string BoardNodeName = "EditorBoard";

    /// <summary>The level as the designer left it, kept aside while a copy of it is played.</summary>
    private MapData? levelBeforeTestPlay;

    public bool IsTestPlaying => levelBeforeTestPlay is not null;

    /// <summary>Clears the picked tool and rebuilds every menu and cell from the model.</summary>
    public void Reset()
    {
        SelectedSpriteKey = "";
        ObjSelectedItemInfo?.Active = false;
        topMenu.Reset();
        mainMenuCollect.Reset();
        ResetCurrentBoardData();
    }

    public void ChangeLevel() => Reset();

    /// <summary>Makes the level an empty one, as a new level starts in the editor.</summary>
    public void MapDataReset()
    {
        if (!HasLevel)
            return;
        MapData.main.Reset();
        MapData.main.MapToolReset();
        Reset();
    }

    /// <summary>Rebuilds the views of the current board. Nothing here writes into the model.</summary>
    public void ResetCurrentBoardData()
    {
        if (!HasLevel)
            return;
        var level = MapData.main;
        var board = level.CurrentMapBoardData;
        mainMenuMode.SetBringDownKeepShowObject(level.keepShowBringDownObjectCount);
        CancelRailWait();

        mainMenuDrop.Refresh();
        selectedDropListGeneratorNo = selectedDropListGeneratorSpecialNo = 0;
        foreach (var slot in listGeneratorSlot.Concat(listGeneratorSpecialSlot))
            slot.GeneratorIndex = slot.GeneratorSpecialIndex = 0;
        listGeneratorSlot.Clear();
        listGeneratorSpecialSlot.Clear();
        generatorMenu.Reset();
        generatorSpecialMenu.Reset();
        mainMenuMode.ModeBringDownRefresh();
        mainMenuMode.RefreshBossThrowObs();

        // Generators are numbered column by column, as the board is walked.
        foreach (var cell in MapBoardData.Cells)
        {
            var slot = SlotAt(cell.x, cell.y) ?? Detached(cell);
            slot.IsHighlighted = false;
            if (!board.slots[cell.x, cell.y])
                continue;
            if (board.dicGeneratorDropBlock.ContainsKey(cell))
            {
                listGeneratorSlot.Add(slot);
                slot.GeneratorIndex = listGeneratorSlot.Count;
                generatorMenu.AddGenerator();
                generatorMenu.RefreshFromMapData(cell.x, cell.y, listGeneratorSlot.Count);
            }
            else if (board.dicGeneratorSpecialDropBlock.ContainsKey(cell))
            {
                listGeneratorSpecialSlot.Add(slot);
                slot.GeneratorSpecialIndex = listGeneratorSpecialSlot.Count;
                generatorSpecialMenu.AddGenerator();
                generatorSpecialMenu.RefreshFromMapData(cell.x, cell.y, listGeneratorSpecialSlot.Count);
            }
        }
        RedrawAll();
        SelectAreaButtons();
        RefreshAreaButtons();
        topMenu.RefreshSubMapCaption();
        // A new board opens with everything on it in sight.
        layerToggles.RemoveAll(toggle => !toggle.Exists());
        foreach (var toggle in layerToggles)
            toggle.Value = true;
    }

    /// <summary>Loads both tables from the editor's server, then opens the episode and level picked before.</summary>
    public void WaitLoadData()
    {
        UIManager.Instance.ShowLoading();
        topMenu.Send(
            done => NetRequestLoadGameData.Request(res => done(() => RecvGameData(res))),
            "Load game data error (Network)"
        );
    }

    /// <summary>Before a test play: keeps the level aside and plays a copy read back from what a save would send.</summary>
    public void InitTestGamePlay()
    {
        var level = MapData.main;
        levelBeforeTestPlay = level;
        MapData.main = EditorLevelCopy.Of(level);
    }

    /// <summary>After a test play: the level comes back exactly as the designer left it.</summary>
    public void EndTestGamePlay()
    {
        if (levelBeforeTestPlay is null)
            return;
        MapData.main = levelBeforeTestPlay;
        levelBeforeTestPlay = null;
        PlatformServices.Current.Device.SetWindowSize(1280, 720);
    }

    private void RecvGameData(ResPacketLoadGameData? res)
    {
        if (res?.game is not { } rows)
        {
            topMenu.FailRequest("Load game data error (Network)");
            return;
        }
        Logger.Info("RecvedGameData");
        MapData.ReceiveServerGameData(rows);
        topMenu.Send(
            done => NetRequestLoadMapData.Request(answer => done(() => RecvMapData(answer))),
            "Load map data error (Network)"
        );
    }

    private void RecvMapData(ResPacketLoadMapData? res)
    {
        if (res?.map is not { } rows)
        {
            topMenu.FailRequest("Load map data error (Network)");
            return;
        }
        Logger.Info("RecvedMapData");
        MapData.ReceiveServerMapData(rows);
        topMenu.ResetEpisodeList(MapData.MaxEpisode);
        if (CurrentSelectEpisodeIndex >= MapData.MaxEpisode)
        {
            UIManager.Instance.HideLoading();
            PopupManager.Instance.OpenCommonPopup(
                PopupType.PopupCommonInfo,
                "Error",
                "해당 에피소드가 없어 1 에피소드로 이동합니다."
            );
            CurrentSelectEpisodeIndex = 0;
        }
        topMenu.EndChain();
        topMenu.OnSelectDropDownEpisode(CurrentSelectEpisodeIndex);
        topMenu.SelectLevelPosition(CurrentSelectLevelIndex);
    }
}
