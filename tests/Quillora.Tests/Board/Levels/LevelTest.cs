using System.Text.Json;

namespace Quillora.Tests.Board.Levels;

/// <summary>A fresh engine, empty level tables and a record of what was logged.</summary>
public abstract class LevelTest
{
    protected static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    protected LevelTest()
    {
        Runtime.Reset();
        Logger.Written += entry => Logged.Add(entry.Message);
        MapData.ReceiveServerGameData([]);
        MapData.dicArrayServerMapData.Clear();
        MapData.main = new MapData();
    }

    protected List<string> Logged { get; } = [];

    /// <summary>Board 1 of level 7: these cells from the bottom left on, and random chips in the rest.</summary>
    protected static PacketGameMapData Row(params string[] cells) =>
        new()
        {
            gid = 7,
            mid = 1,
            board_data = string.Join(',', cells.Concat(Enumerable.Repeat("R", 81 - cells.Length))),
        };

    protected static MapBoardData BoardOf(params string[] cells) => new(Row(cells));

    /// <summary>Puts a level into the tables, in place of all others, and builds it.</summary>
    protected static MapData Load(PacketGameLevelData level, params PacketGameMapData[] boards)
    {
        MapData.ReceiveServerGameData([level]);
        MapData.ReceiveServerMapData(boards);
        return new MapData(level.gid);
    }

    protected static PacketGameMapData Write(MapBoardData board) => new(7, 1, GoalTarget.BringDown, board);

    protected static string Json(object row) => JsonSerializer.Serialize(row, WithFields);
}
