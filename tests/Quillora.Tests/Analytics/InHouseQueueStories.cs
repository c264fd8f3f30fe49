/*
 * Starts the real services over a prepared data folder and checks what the client sends, keeps and
 * restores. A test writes the backup or settings first, starts the game and its services, steps
 * time, then reads the event report or the backup file. The services log events of their own at
 * the start, "registered" once per installation and "session_start" on every run, so these appear
 * among the expected names. Setting the registered record in Prefs beforehand leaves just
 * "session_start". A server that answers 503 keeps events queued so that the queue can be
 * inspected.
 */
using System.Text.Json;
using Quillora.StandIns.Reporting;
using Quillora.Tests.StandIns;
using Vessmark.Analytics;

namespace Quillora.Tests.Analytics;

/// <summary>The in-house analytics client: its queue, its backup file and its retries.</summary>
public sealed class InHouseQueueStories : Story
{
    private const string Backup = OrvaneAnalyticsLocalBackUp.RestoreFile;

    [Fact]
    public void TheQueueCrossesAnOutageAndARestartInOrderAndLosesNothing()
    {
        bool isDown = true;
        // A concurrent queue, so the server's handler can add to it from another thread while the
        // test reads its count.
        var delivered = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new LoopbackServer(
            request =>
            {
                if (isDown)
                    return ServerReply.Text("Service Unavailable", 503);
                delivered.Enqueue(Described(request.Text));
                return ServerReply.Json("""{"status":"ok","error":null}""");
            },
            limit: 100,
            lifetime: 120
        );
        // The address has to be in the settings before the services start, because the client
        // takes it from its config then.
        DataFolder.WriteText(
            "settings/VessmarkOrvaneAnalyticsConfig.json",
            $$"""{ "_liveURL": "{{server.Root}}v1/events" }"""
        );
        DataFolder.WriteText("settings/network.json", $$"""{ "realServers": ["{{server.Root}}"] }""");
        Restart();
        PrepareGame();
        FirstScene.StartServices();
        this.StepUntilAnswered(() => server.Requests.Count >= 1);
        foreach (string purpose in new[] { "first", "second", "third" })
            Manager.Instance.Get<IAnalyticsServiceManager>()!.LogEvent(new RewardAdFinishedEvent(purpose));
        this.StepUntilAnswered(() => server.Requests.Count == 3);

        // Only the head is ever tried, and ever less often: the other events wait behind it.
        Assert.All(server.Requests, request => Assert.Equal("registered", Described(request.Text)));
        // Nothing was delivered, so after the restart the five events can come only from the
        // backup file, and in the order they were logged.
        Restart();
        Assert.Equal(["registered", "session_start", "first", "second", "third"], Queued().Select(Described));
        isDown = false;
        FirstScene.StartServices();
        // Six deliveries: the five kept events and the new run's "session_start". "registered" was
        // logged in the first run and is not logged again.
        this.StepUntilAnswered(() => delivered.Count == 6 && Queued().Count == 0);
        // More time is given so that an event sent twice would show up in the list below.
        StepSeconds(10);

        Assert.Equal(["registered", "session_start", "first", "second", "third", "session_start"], delivered);
        Assert.Empty(Queued());
        Assert.All(
            server.Requests,
            request =>
                Assert.Equal(
                    ("PUT", "771zg28w45ykyy91qbts262beyvxrhww"),
                    (request.Method, request.Headers["x-api-key"])
                )
        );
    }

    /// <summary>
    /// Zero and negative units give the same schedule as 5. Used as they stand, they would retry
    /// without pause or with a shrinking wait.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(-3)]
    public void AnUnreachableEndpointIsTriedLessAndLessOften(float unit)
    {
        DataFolder.WriteText("settings/VessmarkOrvaneAnalyticsConfig.json", $$"""{ "_retryDuration": {{unit}} }""");
        Network.Serve(ReportServers.EventsHost, _ => ServerReply.Text("down", 503));
        var attempts = new List<int>();
        Network.Requested += request =>
        {
            if (request.Url.Host == ReportServers.EventsHost)
                attempts.Add(Clock.Frame);
        };
        PrepareGame();
        FirstScene.StartServices();
        // Attempts fall at about 0, 5, 15, 30 and 50 seconds. The next would come at 75, so 61
        // seconds hold exactly five.
        StepSeconds(61);

        // After each failure the wait grows by five seconds: 5, 10, 15, 20.
        Assert.Equal(5, attempts.Count);
        // The gaps are in frames at 60 a second, so 300 is five seconds. Near absorbs the few
        // frames a request itself takes.
        Assert.Equal([300, 600, 900, 1200], attempts.Zip(attempts.Skip(1), (a, b) => Near(b - a)));
        Assert.Equal(2, Queued().Count);
    }

    /// <summary>
    /// The first two texts are broken or of the wrong shape and must be kept aside with an error. A
    /// lone byte order mark or an empty file holds nothing worth keeping, so neither is expected.
    /// </summary>
    [Theory]
    [InlineData("[{\"Index\":1,")]
    [InlineData("{\"not\":\"a queue\"}")]
    [InlineData("\uFEFF")]
    [InlineData("")]
    public void ADamagedBackupIsSetAsideAndTheStartGoesOn(string damaged)
    {
        DataFolder.WriteText(Backup, damaged);
        PrepareGame();
        FirstScene.StartServices();
        StepSeconds(2);

        if (damaged.Trim('\uFEFF').Length > 0)
        {
            ExpectError("cannot be read and has been set aside");
            Assert.Equal(damaged, DataFolder.ReadText(Backup + ".damaged"));
        }
        // The damaged file must not stop new events: both start events are still sent and leave
        // the queue empty.
        Assert.Equal(["registered", "session_start"], Lines(ReportFiles.Events).Select(line => Name(line)));
        Assert.Empty(Queued());
    }

    [Fact]
    public void ARestoredQueueIsSentFirstAndNumberingGoesOnAfterItsHighest()
    {
        Prefs.SetInt(OrvaneAnalyticsManager.RegisteredEventRecordDataKey, 1);
        // The stored numbers are out of order on purpose. The file's order decides what is sent,
        // so "e3" goes first, while the new event takes the highest number plus one, which is 8
        // and not 6.
        DataFolder.WriteText(
            Backup,
            "\uFEFF["
                + string.Join(
                    ',',
                    ((int[])[3, 7, 5]).Select(index => new AppEventSend(index, "u", "p", $"e{index}", []).ToString())
                )
                + "]"
        );
        var requests = new List<string>();
        Network.Serve(
            ReportServers.EventsHost,
            request =>
            {
                requests.Add(Name(request.Text));
                return ServerReply.Text("", 503);
            }
        );
        PrepareGame();
        FirstScene.StartServices();
        StepSeconds(1);

        // The head was refused and waits for its retry, so within this second nothing behind it is
        // tried.
        Assert.Equal(["e3"], requests);
        Assert.Equal([3, 7, 5, 8], Queued().Select(queued => queued.Index));
    }

    // An entry that lost its event would be sent as an empty body and refused for ever, with the rest behind it.
    [Theory]
    [InlineData("""{"Index":2}""")]
    [InlineData("""{"Index":2,"EventData":null}""")]
    [InlineData("""{"Index":2,"EventData":{"ev_name":null}}""")]
    [InlineData("""{"Index":2,"EventData":{"ev_name":""}}""")]
    public void ARestoredEntryWithoutItsEventIsDroppedAndTheRestAreSent(string damaged)
    {
        Prefs.SetInt(OrvaneAnalyticsManager.RegisteredEventRecordDataKey, 1);
        string Good(int index) => new AppEventSend(index, "u", "p", $"e{index}", []).ToString();
        // The damaged entry stands between two good ones, so the test shows both that "e1"
        // survives and that "e3" is not stuck behind it.
        DataFolder.WriteText(Backup, $"\uFEFF[{Good(1)},{damaged},{Good(3)}]");
        PrepareGame();
        FirstScene.StartServices();
        StepSeconds(2);

        Assert.Equal(["e1", "e3", "session_start"], Lines(ReportFiles.Events).Select(line => Name(line)));
        Assert.Empty(Queued());
    }

    [Fact]
    public void ARestoredNumberTooLargeForJsonIsSentAsNoNumber()
    {
        Prefs.SetInt(OrvaneAnalyticsManager.RegisteredEventRecordDataKey, 1);
        // The value -1e400 is beyond the range of a double and reads as negative infinity, which
        // JSON cannot write. The event must still go out, with null in place of the number, or it
        // would block the queue.
        DataFolder.WriteText(
            Backup,
            """[{"Index":1,"EventData":{"ev_name":"e1","params":[{"key":"Score","numeric_value":-1e400}]}}]"""
        );
        PrepareGame();
        FirstScene.StartServices();
        StepSeconds(2);

        var sent = Lines(ReportFiles.Events);
        Assert.Equal(["e1", "session_start"], sent.Select(line => Name(line)));
        Assert.Contains(
            """{"key":"Score","string_value":null,"numeric_value":null}""",
            sent[0],
            StringComparison.Ordinal
        );
        Assert.Empty(Queued());
    }

    [Fact]
    public void ABackupFarLargerThanAnyQueueIsSetAsideUnread()
    {
        Prefs.SetInt(OrvaneAnalyticsManager.RegisteredEventRecordDataKey, 1);
        // 17 << 20 is 17,825,792 spaces, or 17 MiB. The text is otherwise a valid queue with one
        // event, so size is the sole reason to refuse it, and "e1" must not be sent.
        var huge = "[" + new string(' ', 17 << 20) + new AppEventSend(1, "u", "p", "e1", []) + "]";
        DataFolder.WriteText(Backup, huge);
        PrepareGame();
        FirstScene.StartServices();
        StepSeconds(2);

        Assert.Equal(["session_start"], Lines(ReportFiles.Events).Select(line => Name(line)));
        // The text is plain ASCII, so its length in characters equals the length of the file in
        // bytes.
        Assert.Equal(huge.Length, DataFolder.ReadBytes(Backup + ".damaged-1")?.Length);
    }

    /// <summary>The event's name, or for a finished ad its purpose.</summary>
    private static string Described(string body)
    {
        var root = JsonDocument.Parse(body).RootElement;
        var data = root.TryGetProperty("EventData", out var inner) ? inner : root;
        return data.GetProperty("ev_name").GetString() == "reward_ads_finished"
            ? data.GetProperty("params")[0].GetProperty("string_value").GetString()!
            : data.GetProperty("ev_name").GetString()!;
    }

    private static string Described(AppEventSend queued) => Described(queued.ToString());

    /// <summary>
    /// Rounds a gap to whole seconds and returns it in frames: 302 frames are 5.03 seconds and give
    /// 300.
    /// </summary>
    private static int Near(int frames) => (int)Math.Round(frames / 60.0) * 60;

    /// <summary>
    /// Reads a bare event as it is sent. A queued entry has no ev_name at its root and would throw
    /// here.
    /// </summary>
    private static string Name(string body) => JsonDocument.Parse(body).RootElement.GetProperty("ev_name").GetString()!;

    /// <summary>
    /// A missing file gives an empty list, so a test can compare names without checking first that
    /// anything was sent.
    /// </summary>
    private static List<string> Lines(string file) =>
        [.. (DataFolder.ReadText(file) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Reads the queue from the backup file unless a text is given, and treats a missing file as an
    /// empty queue. The byte order mark is trimmed because the JSON reader rejects it at the start
    /// of a string.
    /// </summary>
    private static List<AppEventSend> Queued(string? text = null) =>
        JsonSerializer.Deserialize<List<AppEventSend>>(
            (text ?? DataFolder.ReadText(Backup) ?? "[]").TrimStart('\uFEFF'),
            ReportJson.Options
        )!;
}
