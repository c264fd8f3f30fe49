/*
 * Turns a level's table row into a playable level and turns the goal and mode settings back into
 * row text. Building runs from the header fields to the goals, then the board rows, then the mode
 * items, with one fault reporter passed along for entries that must be skipped. The mode text
 * depends on the goal: its keys are read and written only under the matching target, apart from
 * the move reduction.
 */
namespace Quillora.Board.Levels;

// The level row: building a level from it, and the two texts that the editor writes back.
public partial class MapData
{
    /// <summary>Builds a level from the tables. An id that they do not hold gives a new, empty level.</summary>
    public MapData(int newGid)
        : this()
    {
        // The chained constructor has already run Reset, so an unknown id leaves a score level
        // with one plain board, and only the new-level marks are added here.
        if (!dicServerGameData.TryGetValue(newGid, out var row))
        {
            isNewLevel = CurrentMapBoardData.isNewMap = true;
            // With an empty level table the requested id is not taken over and gid keeps its
            // initial 1.
            if (LevelCount > 0)
            {
                gid = newGid;
                Logger.Error($"{newGid} : gid not exist from server data");
            }
            return;
        }

        var faults = new LevelFaults(row.gid);
        ReadHeader(row);
        ReadGoals(row.collect_data, faults);

        // Reset's plain board must go first, or it would stay in front of the level's own boards.
        // Gaps in the rows are dropped, so later boards move up: mids 1 and 3 become indexes 0 and
        // 1.
        listBoardData.Clear();
        if (dicArrayServerMapData.TryGetValue(newGid, out var boardRows))
            listBoardData.AddRange(boardRows.OfType<PacketGameMapData>().Select(board => new MapBoardData(board)));
        else if (SceneControlManager.Instance.CurrentSceneType == SceneType.MapTool)
        {
            ReportLostBoards();
            return;
        }

        // Needs the target set by ReadHeader, since ReadModeItem ignores keys that belong to
        // another goal.
        foreach (string item in LevelText.Items(row.map_mode, ','))
            ReadModeItem(item, faults);
    }

    private bool BringsDown => IsBringDownGoal(target);

    /// <summary>The row's collect_data, such as "N1:20,O4:5".</summary>
    public string GetCollectJsonFormat() =>
        string.Join(',', collectBlocks.Select(goal => goal.GetJsonFormat()).Where(entry => entry != ""));

    /// <summary>The row's map_mode, such as "KeepShow:3,Prob:33/33/34".</summary>
    public string GetParamJsonFormat()
    {
        string moves = reducingMoveCount > 0 ? $"ReducingMoveCount:{reducingMoveCount}," : "";
        string ofGoal = target switch
        {
            _ when BringsDown =>
                $"KeepShow:{LevelText.Of(keepShowBringDownObjectCount)},Prob:{LevelText.Join('/', dropBringDownProb)}",
            GoalTarget.RescueVS => $"ThrowProb:{LevelText.Join('/', bossThrowObsProbs)}",
            GoalTarget.Digging => $"Direction:{LevelText.Of(diggingScrollDirection)}",
            _ => "",
        };
        return moves + ofGoal;
    }

    /// <summary>The goals whose objects enter and leave the board at marked cells.</summary>
    internal static bool IsBringDownGoal(GoalTarget goal) => goal is GoalTarget.BringDown or GoalTarget.CollectCracker;

    private static void ReportLostBoards()
    {
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", "Sorry, Map board data is lost");
        MapToolManager.Instance.MapDataReset();
        Logger.Error("Map board data is lost. contact tool developer.");
    }

    private void ReadHeader(PacketGameLevelData row)
    {
        gid = row.gid;
        target = (GoalTarget)row.game_mode;
        moveCount = orgMoveCount = row.move_count;
        receivedServerMapCount = row.map_count;
        scorePoint = [row.star_point_1, row.star_point_2, row.star_point_3];
        bonusOpenConditionLevel = row.res_level;
        bonusOpenConditionStarCount = row.res_star;
    }

    private void ReadGoals(string? text, LevelFaults faults)
    {
        // The index counts malformed entries too, so a skipped one leaves its place empty: in
        // "N1:20,O4,O5:2" the last goal lands in place 2.
        foreach (var (index, entry) in LevelText.Items(text, ',').Index())
        {
            if (entry.Split(':') is not [var code, var count])
                continue;
            if (index < MaxCollect)
                collectBlocks[index] = new MapDataCollectBlock(code, LevelText.Number(count));
            else
                faults.Skip("goal beyond the fourth", entry);
        }
    }

    private void ReadModeItem(string item, LevelFaults faults)
    {
        if (ValueOf("ReducingMoveCount") is { } moves)
            reducingMoveCount = LevelText.Number(moves);
        else if (BringsDown && ValueOf("KeepShow") is { } shown)
            keepShowBringDownObjectCount = LevelText.Number(shown);
        else if (BringsDown && ValueOf("Prob") is { } kinds)
            LevelText.Fill(dropBringDownProb, kinds.Split('/'));
        else if (target == GoalTarget.RescueVS && ValueOf("ThrowProb") is { } throws)
            LevelText.Fill(bossThrowObsProbs, throws.Split('/'));
        else if (target == GoalTarget.Digging && ValueOf("Direction") is { } direction)
            diggingScrollDirection = LevelText.Number(direction);

        string? ValueOf(string key)
        {
            // A bare key must be caught before the slice, which would start past its end. For
            // "Prob:33/33/34" the slice starts at 5, after the colon, and gives "33/33/34".
            if (item != key)
                return item.StartsWith(key, StringComparison.Ordinal) ? item[(key.Length + 1)..] : null;
            faults.Skip("key without a value", item);
            return null;
        }
    }
}
