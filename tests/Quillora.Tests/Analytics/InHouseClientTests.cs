/*
 * Builds the client by hand from a given config, a counting backup and a counting routine runner,
 * with a served host that notes the frame of every request. Configured wires these together, and a
 * test then logs events and steps time. Comparing the numbers of routines, saves and attempts
 * shows whether the client was idle, sending or waiting. The backup works out which events were
 * sent by comparing successive saves of the queue.
 */
using Quillora.StandIns.Reporting;

namespace Quillora.Tests.Analytics;

/// <summary>The in-house client over counting stand-ins, to see what it does frame by frame.</summary>
public sealed class InHouseClientTests : Story
{
    private readonly CountingBackUp backUp = new();
    private readonly CountingRoutines routines = new();
    private readonly List<int> attempts = [];
    /// <summary>
    /// Read at each request, so a test can take the server down or bring it back midway.
    /// </summary>
    private bool isDown;

    public InHouseClientTests()
    {
        PrepareGame();
        Network.Serve(
            ReportServers.EventsHost,
            _ =>
            {
                attempts.Add(Clock.Frame);
                return isDown ? ServerReply.Text("", 503) : ServerReply.Json("{}");
            }
        );
    }

    [Fact]
    public void NothingRunsWhileTheQueueIsEmptyOrWaitingToRetry()
    {
        var client = Configured();
        StepSeconds(10);
        // An idle client must not even keep a routine running to poll its queue.
        Assert.Equal((0, 0, 0), (routines.Started, backUp.Saves, attempts.Count));

        isDown = true;
        client.LogEvent("level_start", new EventParam("level", 3));
        // The retry is due after the configured 5 seconds. At 4.9 there has been one save, one
        // routine and one failed attempt.
        StepSeconds(4.9);
        Assert.Equal((1, 1, 1), (routines.Started, backUp.Saves, attempts.Count));

        // An event that comes during the wait is only kept; the next try is still the first one's.
        client.LogEvent("level_clear", new EventParam("level", 3));
        isDown = false;
        StepSeconds(1);
        Assert.Equal(["level_start", "level_clear"], backUp.Sent);
        // Three attempts: the failure, its retry, and the second event, which follows without a
        // wait of its own. The routine count matches, so waiting needed no extra one.
        Assert.Equal((3, 3), (attempts.Count, routines.Started));
        Assert.Empty(backUp.Last!);
        StepSeconds(10);
        Assert.Equal((3, 3), (attempts.Count, routines.Started));
    }

    /// <summary>
    /// 3, 7, 5 continue at 8, whatever their order in the file. The highest int has no successor,
    /// so numbering begins again at 1 and does not overflow, as it does for an empty backup. Two
    /// entries numbered 0 lead to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 5 }, 8)]
    [InlineData(new[] { 0, 0 }, 2)]
    [InlineData(new[] { int.MaxValue }, 1)]
    [InlineData(new int[0], 1)]
    public void NumberingGoesOnAfterTheHighestRestoredEvent(int[] restored, int next)
    {
        backUp.Stored = [.. restored.Select(index => new AppEventSend(index, "u", "p", "old", []))];
        // A failing server keeps the new event in the queue, so its number can be read from the
        // last save.
        isDown = true;
        var client = Configured();
        client.LogEvent("new");

        Assert.Equal(next, backUp.Last!.Last()!.Index);
    }

    /// <summary>
    /// The forms differ on the wire: an empty dictionary gives null, while arguments holding no
    /// usable parameter give an empty list. An int and a float fill the numeric value and a string
    /// the text value. A bool or a long keeps its key with both values null.
    /// </summary>
    [Fact]
    public void ParametersKeepTheirTypesAndAnEmptyListIsNotNull()
    {
        var client = Configured();
        var service = new OrvaneAnalyticsService(client);
        service.LogEvent("a", new Dictionary<string, object?>());
        service.LogEvent("b", "not a parameter", null);
        service.LogEvent(
            "c",
            new Dictionary<string, object?>
            {
                ["whole"] = 10000,
                ["real"] = 0.1f,
                ["flag"] = true,
                ["long"] = 5L,
                ["text"] = "x",
            }
        );
        StepSeconds(1);

        Assert.Equal(
            [
                """{"ev_name":"a","user_id":"u","p_user_id":"p","params":null}""",
                """{"ev_name":"b","user_id":"u","p_user_id":"p","params":[]}""",
                """{"ev_name":"c","user_id":"u","p_user_id":"p","params":["""
                    + """{"key":"whole","string_value":null,"numeric_value":10000},"""
                    + """{"key":"real","string_value":null,"numeric_value":0.1},"""
                    + """{"key":"flag","string_value":null,"numeric_value":null},"""
                    + """{"key":"long","string_value":null,"numeric_value":null},"""
                    + """{"key":"text","string_value":"x","numeric_value":null}]}""",
            ],
            backUp.Bodies
        );
    }

    /// <summary>
    /// The config callback runs inside LoadConfig, so the client is ready when this returns. Set
    /// backUp.Stored before calling it if the client is to restore anything.
    /// </summary>
    private OrvaneAnalyticsManager Configured()
    {
        var client = new OrvaneAnalyticsManager(new GivenConfig(), backUp, routines, new UserInformation("u", "p"));
        backUp.Client = client;
        client.LoadConfig("any", null);
        return client;
    }

    private sealed class GivenConfig : IAssetManager
    {
        public void LoadAsset<T>(string name, Action<float>? progressCallback, Action<T?>? completeCallback)
            where T : class =>
            completeCallback?.Invoke(
                new OrvaneAnalyticsConfig
                {
                    _liveURL = $"https://{ReportServers.EventsHost}/v1/events",
                    _liveAndroidAPIKey = "key",
                    _retryDuration = 5,
                } as T
            );
    }

    private sealed class CountingRoutines : ICoroutineManager
    {
        public int Started { get; private set; }

        public Wait WaitForOneSecond => Wait.Seconds(1);
        public Wait WaitForEndOfFrame => Wait.EndOfFrame;
        public Wait WaitForFixedUpdate => Wait.FixedStep;

        /// <summary>
        /// Counts the start, then runs the routine on the shared scheduler, so stepping the game
        /// still advances it.
        /// </summary>
        public RunningRoutine Coroutine(Routine routine)
        {
            Started++;
            return Scheduler.Shared.Start(routine);
        }

        public void Stop(RunningRoutine? handle) => handle?.Stop();

        public void Stop(Routine routine) { }
    }

    /// <summary>Keeps what would be written, and notes each event that left the queue as sent.</summary>
    private sealed class CountingBackUp : IOrvaneAnalyticsLocalBackUp
    {
        public OrvaneAnalyticsManager? Client;
        /// <summary>
        /// What the client finds at its start. Null stands for no backup.
        /// </summary>
        public List<AppEventSend?>? Stored;
        public List<AppEventSend?>? Last;
        public int Saves;
        public List<string> Sent { get; } = [];
        public List<string> Bodies { get; } = [];

        public T? LoadRestoreData<T>()
            where T : class => Stored as T;

        public void SaveRestoreFile<T>(T? target)
            where T : class
        {
            Saves++;
            var queue = (target as List<AppEventSend?>)!;
            // An event that was in the previous save and is absent from this one has left the
            // queue. On the first save Last is null, so nothing counts as gone.
            foreach (var gone in (Last ?? []).Where(queued => queued is not null && !queue.Contains(queued)))
            {
                Sent.Add(gone!.EventData.EventName);
                Bodies.Add(System.Text.Encoding.UTF8.GetString(gone.ToByteEventParams()));
            }
            // A copy, because the client may go on changing the list it passed. Holding that same
            // list would compare it with itself and show nothing as sent.
            Last = [.. queue];
        }
    }
}
