using System.Text.Json.Nodes;
using Quillora.StandIns.Reporting;
using Source = Quillora.Analytics.AppEventManager.AdAccessedBy;

namespace Quillora.Tests.Analytics;

/// <summary>What each family of reports puts on the wire, as the stand-ins record it.</summary>
public sealed class ReportPayloadStories : Story
{
    /// <summary>
    /// The reports are lambdas, so each Instance is looked up when a story calls one, after
    /// StartGame, and not while this static table is built. One ad impression call stands under
    /// both "in-house" and "attribution" because it leaves a line in both records.
    /// </summary>
    private static readonly Dictionary<string, (Action Report, string File)> families = new()
    {
        ["analytics sdk"] = (() => AppEventManager.Instance.SendAppEvenABTest("b"), ReportFiles.Analytics),
        ["in-house"] = (
            () => AppEventManager.Instance.SendAppEventRewardAdImpression(Source.Game_Continue, 12),
            ReportFiles.Events
        ),
        ["attribution"] = (
            () => AppEventManager.Instance.SendAppEventRewardAdImpression(Source.Game_Continue, 12),
            ReportFiles.Attribution
        ),
        ["progress"] = (() => TXBIUser.Instance.ReportProgress(3), ReportFiles.Progress),
        ["crash"] = (() => Logger.Exception(new InvalidOperationException("Zürich")), ReportFiles.Crashes),
    };

    /// <summary>
    /// The mark {id} stands for the device id, which is known only once the game runs, so the story
    /// puts it in before comparing. Field order and explicit nulls count, since whole lines are
    /// compared as text.
    /// </summary>
    [Theory]
    [InlineData(
        "analytics sdk",
        """{"event":"AB_Test","params":{"PLATFORM":"Mobile Android","PLAYER_UID":0,"USER_TYPE":"b"}}"""
    )]
    [InlineData(
        "in-house",
        """{"ev_name":"reward_ads_impression","user_id":"{id}","p_user_id":"{id}","params":["""
            + """{"key":"purpose","string_value":"Game_Continue","numeric_value":null},"""
            + """{"key":"level","string_value":null,"numeric_value":12}]}"""
    )]
    [InlineData("attribution", """{"event":"lvuhf9","params":{}}""")]
    [InlineData(
        "progress",
        """{"token":"***","device_id":"{id}","custom_user_id":0,"event_name":"progress","event_params":{"step":3}}"""
    )]
    public void EachFamilySendsExactlyItsTable(string family, string expected)
    {
        StartGame();
        StepSeconds(3);
        var (report, file) = families[family];
        // Whatever the start itself reported lies before this count and is skipped below;
        // Assert.Single then fails if the report leaves no line or more than one.
        int before = Lines(file).Count;

        report();
        StepSeconds(2);

        Assert.Equal(
            expected.Replace("{id}", PlayerDataManager.GetDeviceID(), StringComparison.Ordinal),
            Assert.Single(Lines(file).Skip(before))
        );
    }

    [Fact]
    public void TheLevelLogsCarryTheirFieldsAndTheGameKey()
    {
        var logs = new List<string>();
        Profile.MidGame.Store();
        // Subscribed before the level starts, or game_start would be missed. The last path segment
        // becomes the label and the form fields follow in the order sent, so the comparison below
        // fixes their order too.
        Network.Requested += request =>
        {
            if (
                request.Path.EndsWith("game_start", StringComparison.Ordinal)
                || request.Path.EndsWith("game_end", StringComparison.Ordinal)
            )
                logs.Add(
                    $"{request.Path[(request.Path.LastIndexOf('/') + 1)..]}: {string.Join(' ', request.Form.Select(field => $"{field.Key}={field.Value}"))}"
                );
        };
        // The level's set-up reappears in the logs: 42 as gid, nine moves as move_count, and the
        // goal "N1:9" as left_goal_type_1=N1 with left_goal_count_1=9. Quitting without a move
        // leaves all nine moves and the whole goal, and is_clear is 0.
        StartLevel(ThreeReds(42, "N1:9", moves: 9));
        Press(Key.Escape);
        AwaitPopup<PopupGameQuitNew>();
        Click("OnEventOK");
        StepUntil(() => logs.Count == 2);

        // Both logs end with these same fields, after those of their own.
        string common =
            $"device=android device_id={PlayerDataManager.GetDeviceID()} "
            + $"userversion={GlobalSetting.ConfigData.AppVersionNumber} access_token= order=0 zip=0";
        Assert.Equal(
            [
                $"game_start: gid=42 move_count=9 free_booster_list=000 version={GlobalSetting.MapVersion} {common}",
                "game_end: gid=42 game_key=1 is_clear=0 is_pay=0 ingame_booster_list=00000 left_move_count=9 "
                    + "left_goal_type_1=N1 left_goal_type_2= left_goal_type_3= left_goal_type_4= "
                    + "left_goal_count_1=9 left_goal_count_2=0 left_goal_count_3=0 left_goal_count_4=0 "
                    + $"is_continue=0 coin=0 {common}",
            ],
            logs
        );
        // The start also notes what the player held then: the profile's coins, and no purchase yet.
        Assert.Equal((240, false), (CurrentLevelCache.InitialCoin, CurrentLevelCache.HadPaidBefore));
    }

    [Fact]
    public void ACrashIsReportedOnceInAsciiAndOtherLogLinesAreNot()
    {
        StartGame();
        StepSeconds(3);
        Logger.Error("only an error");
        Logger.Warning("only a warning");
        Logger.Exception(new InvalidOperationException("Zürich"));
        StepSeconds(2);
        // A logged error fails a story unless it is expected, so the plain error and the exception
        // are both named here. The log keeps the ü that the crash record loses.
        ExpectError("only an error");
        ExpectError("Zürich");

        // The whole record is read, with no count taken before, so the single line also proves
        // that the start, the error and the warning sent no crash report.
        var crash = JsonNode.Parse(Assert.Single(Lines(ReportFiles.Crashes)))!;
        // The ü lies outside ASCII and arrives as a question mark. Only the beginning is compared;
        // what follows the line break is left open.
        Assert.StartsWith(
            "Exception InvalidOperationException: Z?rich\n",
            (string)crash["ExceptionLog"]!,
            StringComparison.Ordinal
        );
        Assert.Equal(PlayerDataManager.GetDeviceID(), (string)crash["DeviceUniqueKey"]!);
        Assert.Equal("", (string)crash["UID"]!);
    }

    /// <summary>
    /// The first two bodies are valid JSON of the wrong kind, the third breaks off in the middle;
    /// all must get status 400 and leave the record as long as it was.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"ev_name\":")]
    public void AReportServerRefusesABodyThatIsNotAnObjectAndRecordsNothing(string body)
    {
        StartGame();
        StepSeconds(1);
        var before = Lines(ReportFiles.Events).Count;

        var request = Http.PutJson($"https://{ReportServers.EventsHost}/v1/events", body).Send();
        StepUntil(() => request.IsDone);

        Assert.Equal(400, request.Status);
        Assert.Equal(before, Lines(ReportFiles.Events).Count);
    }

    [Fact]
    public void NoKeyOrSecretReachesTheLogOrTheRecords()
    {
        StartGame();
        StepSeconds(3);
        AppEventManager.Instance.SendAppEventRewardAdImpression(Source.Game_Continue, 12);
        TXBIUser.Instance.ReportProgress(1);
        StepSeconds(2);

        string[] secrets =
        [
            Settings.Text("reporting", "progressToken"),
            Settings.Text("reporting", "crashApiKey"),
            Settings.Text("reporting", "crashApplicationId"),
            Settings.Text(Vessmark.Analytics.AnalyticsServiceManager.ConfigName, "_liveAndroidAPIKey"),
            Settings.Text("app", "attributionAppToken"),
            Settings.Text("app", "cipherKey"),
        ];
        // string.Concat takes a null text as nothing, so a record that was not written does not
        // stop the check.
        string recorded = string.Concat(
            new[] { ReportFiles.Analytics, ReportFiles.Events, ReportFiles.Attribution, ReportFiles.Progress }.Select(
                file => DataFolder.ReadText(file)
            )
        );
        // An unset secret is skipped because every text contains the empty string, and the check
        // would fail without any leak.
        foreach (string secret in secrets.Where(secret => secret.Length > 0))
        {
            Assert.DoesNotContain(secret, recorded, StringComparison.Ordinal);
            Assert.DoesNotContain(Log, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
        }
        // Shows that the attribution record exists and does carry the token's field, masked;
        // without this, the checks above would also pass on empty records.
        Assert.Contains(
            "\"app_token\":\"***\"",
            DataFolder.ReadText(ReportFiles.Attribution),
            StringComparison.Ordinal
        );
    }

    /// <summary>The lines of a record, each without its time.</summary>
    private static List<string> Lines(string file) =>
        [
            .. (DataFolder.ReadText(file) ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line =>
                {
                    // A line that is not a JSON object throws here and fails the story. Removing
                    // the time keeps the order of the other fields, and ReportJson.Options settles
                    // the escaping and spacing that expected texts must match.
                    var record = JsonNode.Parse(line)!.AsObject();
                    record.Remove("time");
                    return record.ToJsonString(ReportJson.Options);
                }),
        ];
}
