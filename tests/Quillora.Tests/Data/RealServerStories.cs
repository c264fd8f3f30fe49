/*
 * Runs the game over real HTTP against a LoopbackServer, which records each request it gets.
 * UseServer writes the address to the settings and restarts, so it has to come before StartGame.
 * The first test downloads a changed table, sends a series of requests and compares their fields;
 * the second lets the server fail in several ways and checks that the cached coins and the player
 * are left alone. Waits for the server's answers go through StepUntilAnswered, while StepSeconds
 * passes game time.
 */
using System.Text.Json;
using Quillora.Tests.StandIns;

namespace Quillora.Tests.Data;

/// <summary>The game against a real HTTP server on this machine, as <c>--server</c> sets it up.</summary>
public sealed class RealServerStories : Story
{
    /// <summary>
    /// The coin amount tells which table is in use: 77 is the cached one and 88 the downloaded one.
    /// The download also writes some numbers as strings, which the game must read as well.
    /// </summary>
    private const string CachedCoins = """[{"lid":1,"coin":77,"price":1.5}]""";
    private const string Versions = """{"m_DATA_VERSION":[{"seq":1,"table_name":"coin","table_version":99}]}""";
    private const string NewCoins = """{"m_SPEC_COIN":[{"lid":"1","coin":88,"price":"2.5"}]}""";

    [Fact]
    public void EveryRequestCarriesExactlyItsFieldsAndAChangedTableArrivesOnce()
    {
        // The patch field picks the answer, not the path. Requests without that field get an empty
        // object.
        using var server = new LoopbackServer(request =>
            request.Form.GetValueOrDefault("patch") switch
            {
                "1" => ServerReply.Json(Versions),
                "0" => ServerReply.Json(NewCoins),
                _ => ServerReply.Json("{}"),
            }
        );
        UseServer(server.Root + "game/");
        StartGame();
        // The lobby does not wait for the download, so both have to be awaited before the requests
        // below are sent.
        this.StepUntilAnswered(() => InLobby && ServerDataTable.Instance.m_dicTableCoin[1].coin == 88);

        Pause();
        Resume();
        // The arguments come back in the expected list: 42 as nid and 17 as gid. The null
        // callbacks further down check that a request goes out even if no one listens for its
        // answer.
        NetRequestUserCSReward.RequestRewarded(42);
        NetRequestSaveMapData.RequestClearAllMap(new ReqPacketClearAllMapData(17), null);
        NetRequestLoadUserData.Request(null);
        NetRequestSaveUserData.Request(null);
        // The lobby asks for its notices on its own time, so that request is awaited as well.
        this.StepUntilAnswered(() =>
            ((string[])["get_user_notice", "read_user_notice", "save_map", "canvas/load", "canvas/save"]).All(path =>
                server.To("game/" + path).Count == 1
            )
        );

        // Each record's own fields come first, then the common ones; a null one is not sent at all.
        string common =
            $"device=android device_id={PlayerDataManager.GetDeviceID()} "
            + $"userversion={GlobalSetting.ConfigData.AppVersionNumber} access_token= order=0 zip=0";
        // The first game_data request asks for versions with an empty data_info; the second names
        // only the table that changed. Requests that are not forms are filtered out, which leaves
        // canvas/save to the JSON checks below.
        Assert.Equal(
            new[]
            {
                $"game/game_data: patch=1 data_info= {common}",
                $"game/game_data: patch=0 data_info=\"coin\" {common}",
                $"game/resume: {common}",
                $"game/read_user_notice: nid=42 {common}",
                $"game/save_map?is_mobile=m: del=1 gid=17 mid=999999 ab_test=a {common}",
                $"game/canvas/load: {common}",
            }.Order(),
            server
                .Requests.Where(request => !request.Path.EndsWith("get_user_notice", StringComparison.Ordinal))
                .Where(request =>
                    request.Headers["Content-Type"].StartsWith("application/x-www-form", StringComparison.Ordinal)
                )
                .Select(request => $"{request.Url.PathAndQuery.TrimStart('/')}: {Fields(request)}")
                // The last four go out together, and may arrive in any order.
                .Order()
        );
        Assert.Equal(common, Fields(server.To("game/get_user_notice").Single()));
        // This request sends a JSON record instead of a form. Here a null field is written out as
        // null, while in a form it is left out.
        var record = JsonDocument.Parse(server.To("game/canvas/save").Single().Text).RootElement;
        Assert.Equal(JsonValueKind.Null, record.GetProperty("signed_key").ValueKind);
        Assert.Equal(1, record.GetProperty("user_data").GetProperty("gid").GetInt32());

        // The version is kept only now that the table is in, so the next start asks for nothing.
        Restart();
        // Two requests came from the first start, and the third is the new version question. The
        // two seconds that follow give an unwanted fourth request time to show up, and the 88 must
        // then come from the cache.
        this.StepUntilAnswered(() => server.To("game/game_data").Count == 3);
        StepSeconds(2);
        Assert.Equal((3, 88), (server.To("game/game_data").Count, ServerDataTable.Instance.m_dicTableCoin[1].coin));
    }

    /// <summary>
    /// With alreadyAtTheVersions the bad answer meets the version question itself. Otherwise that
    /// question is answered well and the bad answer meets the table request that follows.
    /// </summary>
    [Theory]
    [InlineData("absent", true)]
    [InlineData("hangs", true)]
    [InlineData("hangs", false)]
    [InlineData("500", true)]
    [InlineData("500", false)]
    [InlineData("empty", true)]
    [InlineData("empty", false)]
    [InlineData("truncated", true)]
    [InlineData("truncated", false)]
    [InlineData("nonsense", true)]
    [InlineData("nonsense", false)]
    public void ABadServerNeitherHoldsUpTheLobbyNorHarmsWhatIsKept(string kind, bool alreadyAtTheVersions)
    {
        // Null makes the server hold the request without an answer. The truncated text breaks off
        // inside the key "coin", after 30 characters, and the last case is valid JSON whose fields
        // have the wrong types.
        ServerReply? bad = kind switch
        {
            "hangs" => null,
            "500" => ServerReply.Text("<html><body>Internal Server Error</body></html>", 500),
            "empty" => ServerReply.Json(""),
            "truncated" => ServerReply.Json(NewCoins[..30]),
            _ => ServerReply.Json("""{"m_DATA_VERSION":"soon","m_SPEC_COIN":[7,null,{"lid":"x"}]}"""),
        };
        using var server = new LoopbackServer(
            request =>
                request.Form.GetValueOrDefault("patch") == "1" && !alreadyAtTheVersions
                    ? ServerReply.Json(Versions)
                    : bad,
            lifetime: 120
        );
        // For "absent" the game is sent to port 1 and not to the running server, which therefore
        // must record nothing.
        UseServer(kind == "absent" ? "http://127.0.0.1:1/game/" : server.Root + "game/");
        (Profile.MidGame with { Coins = 321 }).Store();
        LocalDataManager.SaveFile(false, LocalDataManager.FILE_NAME_TABLE_SPEC_COIN, CachedCoins);
        // The stored text itself is compared at the end, so a cache that was partly overwritten
        // shows up even if it can still be parsed.
        string? cache = DataFolder.ReadText(LocalDataManager.FILE_NAME_TABLE_SPEC_COIN);

        StartGame();
        StepUntil(() => InLobby, seconds: 10);
        // The lobby is up without waiting for the server; now let the requests reach it, and let every answer that is
        // coming land, before the hanging ones run out of time.
        if (kind != "absent")
        {
            // One request if the version question already fails, two if it succeeds and the table
            // is asked for.
            int expected = alreadyAtTheVersions ? 1 : 2;
            this.StepUntilAnswered(() => server.To("game/game_data").Count >= expected);
            if (kind != "hangs")
                this.StepUntilAnswered(() => Http.InFlight == 0);
        }
        // Long enough for the hanging requests to run out of time, so that the handling of that
        // failure is covered too.
        StepSeconds(65);

        // Makes sure that the case happened as meant: a server that is there was really asked.
        Assert.Equal(kind == "absent", server.To("game/game_data").Count == 0);
        Restart();
        Step();
        Assert.Equal(cache, DataFolder.ReadText(LocalDataManager.FILE_NAME_TABLE_SPEC_COIN));
        // A version kept without its table would make the next start believe that the table is up
        // to date, and it would never be fetched.
        Assert.Null(DataFolder.ReadText(LocalDataManager.FILE_NAME_TABLE_VERSION));
        Assert.Equal(
            (77, 42, 321),
            (ServerDataTable.Instance.m_dicTableCoin[1].coin, Player.CurrentLevelNo, Player.Coin)
        );
    }

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static bool InLobby => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby;

    /// <summary>
    /// Keeps the fields in the order in which the form yields them, so the comparison covers their
    /// order as well as their values.
    /// </summary>
    private static string Fields(ServerRequest request) =>
        string.Join(' ', request.Form.Select(field => $"{field.Key}={field.Value}"));

    private void UseServer(string address)
    {
        DataFolder.WriteText("settings/network.json", $$"""{ "gameServer": "{{address}}" }""");
        Restart();
    }
}
