using System.Diagnostics;
using Quillora.StandIns.Servers.CrossPromotion;
using Quillora.Tools.Bench.Scenarios;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// The resident set of the game in the real window, each reading in a fresh process: after 20 s in the idle lobby,
/// and over a hundred levels played by the bot, every frame drawn; beside the bare loop's, drawn for 20 s the same way.
/// </summary>
internal sealed class WindowMemory : IScenario
{
    /// <summary>The game's resident set, at most this many times the bare loop's.</summary>
    public const double Budget = 1.5;

    /// <summary>Flat: what the hundred levels add, a level, once the first ten have filled the shared caches.</summary>
    public const double GrowthBudget = 0.1;

    private const double IdleSeconds = 20;
    private const int Levels = 100;
    private const int Settling = 10;
    private const int MovesEach = 2;

    // By then the lobby has asked for all of its pages to be made ahead.
    private const double PagesMadeAhead = 3;
    private const string Bare = "memory of the bare loop";
    private const string Lobby = "memory of the idle lobby";

    /// <summary>The hundred levels played by the bot in the window.</summary>
    internal const string Played = "memory over a hundred levels";

    public string Name => "window-memory";

    public static IEnumerable<TourItem> Items =>
        [
            new(Bare, (_, run) => IdleBare(run)) { TimesFrames = false },
            new(Lobby, (host, run) => OnDisk(host, () => IdleLobby(host, run)))
            {
                WithBareLoop = false,
                TimesFrames = false,
            },
            new(Played, (host, run) => OnDisk(host, () => HundredLevels(host, run)))
            {
                WithBareLoop = false,
                Paced = false,
                TimesFrames = false,
            },
        ];

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        if (!TourProcess.HasDisplay)
        {
            Console.Error.WriteLine($"{Name} is skipped: it needs a display.");
            yield break;
        }
        foreach (var size in BenchChoices.MemorySizes)
        {
            // The bare loop always: the others are held against it.
            string[] chosen =
            [
                Bare,
                .. new[] { Lobby, Played }.Where(item =>
                    item.StartsWith(BenchChoices.Items, StringComparison.OrdinalIgnoreCase)
                ),
            ];
            var readings = WorstTour.Each(chosen, [size]).ToList();
            var floor = readings.FirstOrDefault(reading => reading.Name == $"{Bare}, resident set")?.Value;
            foreach (var reading in readings)
                yield return floor is { } bare && IsBudgeted(reading)
                    ? reading with
                    {
                        Budget = Budget * bare,
                    }
                    : reading;
        }
    }

    /// <summary>
    /// The game's resident set after the idle lobby's 20 s and after the last level, held against the bare loop's; not
    /// its peak, nor the readings taken on the way.
    /// </summary>
    internal static bool IsBudgeted(Reading reading) =>
        reading.Unit == "MB"
        && !reading.Name.StartsWith(Bare, StringComparison.Ordinal)
        && (
            reading.Name.EndsWith(", resident set", StringComparison.Ordinal)
            || reading.Name.EndsWith(", resident set, last", StringComparison.Ordinal)
        );

    /// <summary>
    /// The game's data folder on disk, as the desktop game keeps it: the host's own folder in memory would hold what the
    /// game writes there (the house ads' clips among it) for the whole run, which a player's process does not.
    /// </summary>
    private static IEnumerable<Reading> OnDisk(HeadlessHost host, Func<IEnumerable<Reading>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("quillora-window-memory-");
        try
        {
            host.Files = new DiskStore(folder.FullName);
            return [.. measure()];
        }
        finally
        {
            DataFolder.Close();
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<Reading> IdleBare(TourRun run)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < IdleSeconds; )
            run.BareFrame();
        return Resident(run);
    }

    private static IEnumerable<Reading> IdleLobby(HeadlessHost host, TourRun run)
    {
        host.Network.AnswersAside = true;
        host.OpenLobby(Profile.MidGame, () => HouseAdCreatives.DrawAhead());
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(IdleSeconds);
        return Resident(run);
    }

    private static IEnumerable<Reading> HundredLevels(HeadlessHost host, TourRun run)
    {
        var shipped = ShippedTables.Levels.Select(level => level.Header.gid).Order().ToArray();
        host.Network.AnswersAside = true;
        host.OpenLobby(Profile.MidGame, () => HouseAdCreatives.DrawAhead());
        PopupManager.Instance.CloseAllPopup();
        var lobby = Environment.WorkingSet / 1e6;
        var sets = new double[Levels];
        for (var level = 0; level < Levels; level++)
        {
            LevelLaunch.Begin(shipped[level % shipped.Length], "PopupGameStart", "Play");
            host.StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
            var bot = new Bot(host, Skill.Greedy, level);
            for (var move = 0; move < MovesEach && bot.PlayTurn(); move++) { }
            SceneControlManager.Instance.LoadScene(SceneType.Lobby);
            host.StepUntil(() => SceneLobby.Current is not null && !SceneControlManager.Instance.IsLoadingScene);
            host.StepSeconds(1);
            PopupManager.Instance.CloseAllPopup();
            Settle(host);
            sets[level] = Environment.WorkingSet / 1e6;
        }
        using var process = Process.GetCurrentProcess();
        return
        [
            new("resident set in the lobby before", lobby, "MB"),
            new("resident set, first", sets[0], "MB"),
            new("resident set, last", sets[^1], "MB"),
            new("resident set, growth a level", LevelsMemory.Slope(sets[Settling..]), "MB", Budget: GrowthBudget),
            new("peak resident set", process.PeakWorkingSet64 / 1e6, "MB"),
            .. Parts(run),
        ];
    }

    /// <summary>
    /// Steps until the lobby is at rest, as the idle lobby is when it is read: in its first seconds it rasterises its
    /// other pages ahead one by one, on other threads, from a second and a half in.
    /// </summary>
    private static void Settle(HeadlessHost host)
    {
        host.StepSeconds(PagesMadeAhead);
        host.StepUntil(() => !Renderer.HasAskedLeft);
    }

    private static IEnumerable<Reading> Resident(TourRun run)
    {
        using var process = Process.GetCurrentProcess();
        return
        [
            new("resident set", Environment.WorkingSet / 1e6, "MB"),
            new("peak resident set", process.PeakWorkingSet64 / 1e6, "MB"),
            .. Parts(run),
        ];
    }

    /// <summary>Some of what the resident set holds.</summary>
    private static IEnumerable<Reading> Parts(TourRun run) =>
        [
            new("managed heap", GC.GetTotalMemory(forceFullCollection: false) / 1e6, "MB"),
            new("managed heap, committed", GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6, "MB"),
            new("rasters held", Renderer.RasterBytes / 1e6, "MB"),
            new("rasters held, in the heap", Renderer.RasterHeapBytes / 1e6, "MB"),
            new("GPU cache", run.Window.GpuCacheBytes / 1e6, "MB"),
            .. Kinds(),
        ];

    /// <summary>The resident set by kind, as Linux tells it: anonymous (heaps of every sort), mapped files, shared.</summary>
    private static IEnumerable<Reading> Kinds()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            yield break;
        foreach (var line in File.ReadLines(status))
        {
            var parts = line.Split(':', StringSplitOptions.TrimEntries);
            if (parts.Length == 2 && parts[0] is "RssAnon" or "RssFile" or "RssShmem")
                yield return new(
                    $"resident, {parts[0][3..].ToLowerInvariant()}",
                    double.Parse(parts[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
                        * 1024
                        / 1e6,
                    "MB"
                );
        }
    }
}
