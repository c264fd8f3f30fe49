/*
 * Plays the change of last level from 60 to 100 in two ways and checks where the player ends up.
 * Both tests write the profile, the all-cleared flag and an option table to storage before
 * StartGame, so that the start reads them. In the first test the longer table is served from
 * /game_data after the lobby is up; in the second it already lies in the cache.
 * OptionsWithLastLevel derives these tables from the shipped one.
 */
using System.Text.Json.Nodes;

namespace Quillora.Tests.Data;

/// <summary>A table download that raises the number of levels, as players near the old end see it.</summary>
public sealed class NewLevelStories : Story
{
    /// <summary>
    /// Served for patch=1, this names the option table as changed and so leads to the patch=0
    /// request that fetches it. The second test also saves it as the kept version, so kept and
    /// served versions agree and nothing needs fetching.
    /// </summary>
    private const string Versions = """{"m_DATA_VERSION":[{"seq":1,"table_name":"option","table_version":999}]}""";

    /// <summary>
    /// A player at 60 who had cleared everything moves to 61 and loses the flag. One at 45 stays
    /// there but still gets the popup, and one at 35 gets the new last level without a popup.
    /// </summary>
    [Theory]
    [InlineData(60, true, 61, true)]
    [InlineData(45, false, 45, true)]
    [InlineData(35, false, 35, false)]
    public void MoreLevelsAreAnnouncedNearTheOldEndAndTheLobbyIsBuiltAgain(
        int level,
        bool allCleared,
        int levelAfter,
        bool announced
    )
    {
        (Profile.MidGame with { Level = level }).Store();
        Prefs.SetBool(PlayerDataManager.KEY_HEADER_ALL_CLEAR_LEVEL_TAG, allCleared);
        Prefs.Commit();
        LocalDataManager.SaveFile(false, LocalDataManager.FILE_NAME_TABLE_OPTION, OptionsWithLastLevel(60));
        // Late enough that the lobby is first built with the levels it had.
        Network
            .Serve(
                "/game_data",
                request =>
                    ServerReply.Json(
                        request.Form["patch"] == "1"
                            ? Versions
                            : $$"""{"m_SPEC_OPTION":{{OptionsWithLastLevel(100)}}}"""
                    )
            )
            .Latency = 10;
        StartGame();

        // The version answer and the table answer come one after the other, each with the latency
        // above, so the wait has to outlast both.
        bool shown = TryStepUntil(() => PopupManager.Instance.CurrentPopup is PopupCommonInfo, seconds: 40);
        var player = PlayerDataManager.Instance;
        Assert.Equal(
            (announced, 100, levelAfter, false),
            (shown, ServerDataTable.MAX_LEVEL, player.CurrentLevelNo, player.AllLevelCleared)
        );
        if (!announced)
            return;

        // The lobby still has its 60 levels while the popup is open. Checking this before OK shows
        // that the rebuild to 100 follows the confirmation and not the download.
        Assert.Equal(60, GameDataLoadManager.Instance.LobbyLoadedLevelBallCount);
        StepSeconds(1);
        PopupManager.Instance.CurrentPopup!.OnEventOK();
        StepUntil(
            () => GameDataLoadManager.Instance.LobbyLoadedLevelBallCount == 100 && SceneLobby.Current is not null,
            seconds: 10
        );
    }

    // Levels can arrive with an update of the game, or in a download that the last session cached but did not apply.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TablesAlreadyAtHandMoveAnAllClearedPlayerOnWithoutADownload(bool offline)
    {
        (Profile.MidGame with { Level = 60 }).Store();
        Prefs.SetBool(PlayerDataManager.KEY_HEADER_ALL_CLEAR_LEVEL_TAG, true);
        Prefs.Commit();
        LocalDataManager.SaveFile(false, LocalDataManager.FILE_NAME_TABLE_OPTION, OptionsWithLastLevel(100));
        LocalDataManager.SaveFile(false, LocalDataManager.FILE_NAME_TABLE_VERSION, Versions);
        // A local function because the network is set up twice: once here and once through
        // Restart's beforeStart.
        void Serve()
        {
            Network.IsOffline = offline;
            Network.Serve("/game_data", request => ServerReply.Json(request.Form["patch"] == "1" ? Versions : "{}"));
        }
        Serve();
        StartGame();
        StepUntil(() => SceneLobby.Current is not null);
        StepSeconds(2);

        // The first round starts from the stored level 60, the second from what the game itself
        // saved. The level must read 61 both times, since moving on again would give 62.
        for (var run = 0; run < 2; run++)
        {
            var player = PlayerDataManager.Instance;
            Assert.Equal((100, 61, false), (ServerDataTable.MAX_LEVEL, player.CurrentLevelNo, player.AllLevelCleared));
            Restart(beforeStart: Serve);
            StepUntil(() => SceneLobby.Current is not null);
        }
    }

    /// <summary>The shipped options, with another last level.</summary>
    private static string OptionsWithLastLevel(int last)
    {
        // Only the value of the MAX_LEVEL row changes, and it is written as a string. Without such
        // a row the table comes back with its values unchanged.
        var rows = JsonNode.Parse(ShippedTables.Json("Option")!)!.AsArray();
        foreach (var row in rows)
            if ((string?)row!["option_id"] == "MAX_LEVEL")
                row["option_value"] = $"{last}";
        return rows.ToJsonString();
    }
}
