using Form = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Quillora.StandIns.Servers.Game;

/// <summary>The level editor's loads and saves. A refusal is plain text, which reaches the editor as no record.</summary>
internal static class EditorEndpoints
{
    public static ServerReply LoadGame(Form form) =>
        GameServer.Reply(new ResPacketLoadGameData { game = ServedLevels.Headers(Gid(form)) });

    public static ServerReply LoadMap(Form form) =>
        GameServer.Reply(new ResPacketLoadMapData { map = ServedLevels.Boards(Gid(form)) });

    /// <summary>Inserts or updates a header. The level's boards stay as they are.</summary>
    public static ServerReply SaveGame(Form form)
    {
        bool isKnownType =
            form.GetValueOrDefault("type") is ReqPacketSaveGameData.Insert or ReqPacketSaveGameData.Update;
        if (!isKnownType || Row<PacketGameLevelData>(form) is not { gid: > 0 } header)
            return Refuse("This is not a level header.");
        var old = ServedLevels.Find(header.gid);
        header.arrival_time = old?.Header.arrival_time ?? 0;
        return Save(new LevelRows(header, old?.Boards ?? []), new ResPacketSaveGameData());
    }

    /// <summary>Appends a board (mid 0), replaces one, or deletes one or all (del 1).</summary>
    public static ServerReply SaveMap(Form form)
    {
        if (Row<PacketGameMapData>(form) is not { mid: >= 0 } board || ServedLevels.Find(board.gid) is not { } level)
            return Refuse("There is no such level.");

        var boards = level.Boards.Where(other => other.mid != board.mid).ToList();
        if (form.GetValueOrDefault("del") != "1")
        {
            if (board.mid == 0)
                board.mid = boards.Select(other => other.mid).DefaultIfEmpty().Max() + 1;
            boards.Add(board);
        }
        else if (board.mid == ReqPacketClearAllMapData.EveryBoard)
            boards.Clear();
        return Save(level with { Boards = boards }, new ResPacketSaveMapData { mid = board.mid });
    }

    private static int? Gid(Form form) => int.TryParse(form.GetValueOrDefault("gid"), out int gid) ? gid : null;

    // The form's fields have the names of the row's.
    private static T? Row<T>(Form form)
        where T : class => WireJson.Read<T>(WireJson.Write(form));

    private static ServerReply Save(LevelRows level, ResPacketBase confirmation)
    {
        try
        {
            ServedLevels.Save(level);
            return GameServer.Reply(confirmation);
        }
        catch (FormatException fault)
        {
            return Refuse(fault.Message);
        }
    }

    private static ServerReply Refuse(string reason)
    {
        Logger.Warning($"The server refused a save. {reason}");
        return ServerReply.Text(reason, 400);
    }
}
