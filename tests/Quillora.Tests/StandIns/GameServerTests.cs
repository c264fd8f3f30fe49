/*
 * Runs the built-in game server behind the game's own HTTP calls. Some stories change served
 * tables, levels or notices and then start the game to see what reaches it. The others play the
 * level editor: Send posts its packets as form fields, and the result is read back from the saved
 * files, from ServedLevels and from the table versions. Requests finish only as frames are
 * stepped, so the helpers step until the answer is there.
 */
using Quillora.StandIns.Servers.Game;

namespace Quillora.Tests.StandIns;

/// <summary>The built-in game server, as the game and the level editor meet it.</summary>
public sealed class GameServerTests : Story
{
    [Fact]
    public void AnEditedTableReachesTheGameOnceAndOnlyItIsAskedFor()
    {
        var lists = new List<string>();
        Watch(lists);
        StartGame();
        StepSeconds(3);
        int shipped = ServerDataTable.MAX_LEVEL;
        Assert.Equal("1", lists[0]);
        // The first start may fetch tables as well as versions; only the two restarts below are to
        // be compared.
        lists.Clear();

        ServedTables.SetOption("MAX_LEVEL", (shipped + 5).ToString(CultureInfo.InvariantCulture));
        // Watch is attached again for each restart, and before the start, so that the very first
        // request is heard.
        Restart(beforeStart: () => Watch(lists));
        StepUntil(() => ServerDataTable.MAX_LEVEL == shipped + 5);
        Restart(beforeStart: () => Watch(lists));
        StepSeconds(3);

        // The second start checks the versions and fetches only the option table; the third finds
        // nothing newer, so it only checks, and still has the edited count.
        Assert.Equal(["1", "0 \"option\"", "1"], lists);
        Assert.Equal(shipped + 5, ServerDataTable.MAX_LEVEL);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheLevelCountFollowsTheLevelsWithAGoalThatTheServerHolds(bool hasGoal, int added)
    {
        // As the editor saves a level past the last one, or one of a new episode's empty levels.
        var last = ShippedTables.Levels[^1];
        // Writing the last level out and reading it back under the next number gives a separate
        // copy, so the shared shipped level stays unchanged.
        var next = LevelFile.Read(last.Header.gid + 1, LevelFile.Write(last));
        if (!hasGoal)
            next.Header.game_mode = (int)GoalTarget.NotAssign;
        ServedLevels.Save(next);

        OpenLobby(Profile.MidGame);
        // A level without a goal isn't counted: the maximum is the last shipped number plus 1 with
        // a goal, and plus 0 without.
        Assert.Equal(last.Header.gid + added, ServerDataTable.MAX_LEVEL);
    }

    [Fact]
    public void ANoticeIsGrantedOnceAndDroppedWhenAcknowledged()
    {
        DataFolder.WriteText(
            GameServer.NoticesFile,
            """[{"nid":42,"uid":1,"message":"Sorry for the wait","item_idx":1,"item_count":30,"is_read":0}]"""
        );
        StartGame();
        StepUntil(() => PlayerDataManager.Instance.Coin == 30);
        // The file is emptied only when the game has acknowledged the notice, so the restart must
        // not come earlier.
        StepUntil(() => DataFolder.ReadText(GameServer.NoticesFile) == "[]");

        Restart();
        // Leaves time for a second grant to show, which would make it 60 coins.
        StepSeconds(5);
        Assert.Equal(30, PlayerDataManager.Instance.Coin);
    }

    [Fact]
    public void TheEditorsSavesAreLevelFilesOfTheShippedForm()
    {
        PrepareGame();
        var level = ServedLevels.Find(1)!;
        var board = level.Boards[0];

        var before = Versions();
        // Saving an unchanged header must write the very text of the shipped file and raise no
        // table version.
        Send(SaveHeader(level.Header, ReqPacketSaveGameData.Update));
        Assert.Equal(Shipped("001.json"), Saved(1));
        Assert.Equal(before, Versions());

        // A board number of 0 asks for a new board, so two such saves add 2 and 3 after the
        // existing 1.
        Send(new ReqPacketSaveMapData(Board(board, mid: 0)));
        Send(new ReqPacketSaveMapData(Board(board, mid: 0)));
        Assert.Equal([1, 2, 3], ServedLevels.Find(1)!.Boards.Select(row => row.mid));

        // An existing number overwrites that board, here with a blank map; the extra field del=1
        // removes the board instead.
        var changed = Board(board, mid: 2);
        changed.map_param = "";
        Send(new ReqPacketSaveMapData(changed));
        Send(new ReqPacketSaveMapData(Board(board, mid: 3)), ("del", "1"));
        Assert.Equal(
            [(1, board.map_param), (2, "")],
            ServedLevels.Find(1)!.Boards.Select(row => (row.mid, row.map_param))
        );

        Send(new ReqPacketClearAllMapData(1));
        Assert.Empty(ServedLevels.Find(1)!.Boards);
        var after = Versions();
        // Board edits raise the version of the map table alone, so a game would fetch no other
        // table again.
        Assert.True(after["map"] > before["map"]);
        Assert.Equal(before.Where(row => row.Key != "map"), after.Where(row => row.Key != "map"));

        var fresh = Copy(level.Header);
        // One past the last shipped level. Its file must equal that of level 1, so the level
        // number shows in the file's name and not in its text.
        fresh.gid = ShippedTables.Levels.Count + 1;
        Send(SaveHeader(fresh, ReqPacketSaveGameData.Insert));
        Send(new ReqPacketSaveMapData(Board(board, mid: 0, gid: fresh.gid)));
        Assert.Equal(Shipped("001.json"), Saved(fresh.gid));
    }

    /// <summary>
    /// One case has an unknown save type with a valid level, the other a valid type with level 0.
    /// Either fault alone must be enough for a refusal, before any file is written.
    /// </summary>
    [Theory]
    [InlineData("XX", 1)]
    [InlineData(ReqPacketSaveGameData.Update, 0)]
    public void ASaveThatIsNoLevelIsRefusedAndKeepsNothing(string type, int gid)
    {
        PrepareGame();
        var header = Copy(ServedLevels.Find(1)!.Header);
        header.gid = gid;

        var answer = Send(SaveHeader(header, type));
        Assert.Equal(400, answer.Status);
        Assert.Empty(DataFolder.List(ServedLevels.Folder));
    }

    private static string Shipped(string file) => File.ReadAllText(Path.Combine(ContentFolder, "levels", file));

    /// <summary>
    /// Five steps up from the build output, through framework, configuration, bin, project and
    /// tests folders, lies the folder that holds content.
    /// </summary>
    private static string ContentFolder =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../content"));

    // The shipped rows are shared by every test, so they are changed only as copies.
    private static PacketGameLevelData Copy(PacketGameLevelData header) =>
        WireJson.Read<PacketGameLevelData>(WireJson.Write(header))!;

    private static string? Saved(int gid) => DataFolder.ReadText($"{ServedLevels.Folder}/{LevelFile.NameOf(gid)}");

    private static ReqPacketSaveGameData SaveHeader(PacketGameLevelData header, string type) =>
        new(header) { type = type };

    /// <summary>
    /// Works on a clone, because the board passed in may be a shared shipped row.
    /// </summary>
    private static PacketGameMapData Board(PacketGameMapData board, int mid, int gid = 1)
    {
        var copy = board.Clone();
        (copy.mid, copy.gid) = (mid, gid);
        return copy;
    }

    /// <summary>
    /// Notes each table request as "1" for a version check, or as "0" and the list of tables asked
    /// for.
    /// </summary>
    private void Watch(List<string> lists) =>
        Network.Requested += request =>
        {
            if (request.Path.EndsWith("/game_data", StringComparison.Ordinal))
                lists.Add(request.Form["patch"] == "1" ? "1" : $"0 {request.Form["data_info"]}");
        };

    /// <summary>The versions that the server hands out now.</summary>
    private Dictionary<string, int> Versions()
    {
        var request = Http.PostForm(FrellGameSettings.GameServerURL + "game_data", [new("patch", "1")]).Send();
        StepUntil(() => request.IsDone);
        return WireJson
            .Read<ResPacketCheckTableVersion>(request.Text)!
            .m_DATA_VERSION!.ToDictionary(row => row.table_name, row => row.table_version);
    }

    private HttpRequest Send(ReqPacketBase record, params (string Name, string Value)[] more)
    {
        // Packets other than a header save, including the one that clears all boards, go to the
        // map address.
        var path = record switch
        {
            ReqPacketSaveGameData => "save_game",
            _ => "save_map",
        };
        // Each property of the packet becomes a form field, and null ones are left out. The
        // additional fields carry what the packet has no value for, such as del.
        var request = Http.PostForm(
                FrellGameSettings.GameServerURL + path + "?is_mobile=m",
                [
                    .. System
                        .Text.Json.JsonDocument.Parse(WireJson.Write(record))
                        .RootElement.EnumerateObject()
                        .Where(field => field.Value.ValueKind != System.Text.Json.JsonValueKind.Null)
                        .Select(field => KeyValuePair.Create(field.Name, field.Value.ToString())),
                    .. more.Select(field => KeyValuePair.Create(field.Name, field.Value)),
                ]
            )
            .Send();
        StepUntil(() => request.IsDone);
        return request;
    }
}
