namespace Quillora.Tools.Bench.Scenarios;

/// <summary>
/// A hundred levels in one process, as a player goes through them: into the level, a few moves, back to the lobby. The
/// first fifty levels are played twice, so that what the second round adds is growth and not caches filling.
/// After each, the memory is read once all garbage is gone; the floor is the same reading in the lobby just after the
/// game started. The game collects all garbage itself whenever it changes scenes, under the cover; only collections
/// in the level count against it.
/// </summary>
internal sealed class LevelsMemory : IScenario
{
    private const int Levels = 100;
    private const int MovesEach = 2;
    private const int Round = Levels / 2;

    /// <summary>The first levels fill the caches that every level shares; growth is measured after them.</summary>
    private const int Settling = 10;

    public string Name => "levels-memory";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        var shipped = ShippedTables.Levels.Select(level => level.Header.gid).Order().ToArray();
        host.PrepareLevel(HeadlessHost.ShippedLevel(shipped[0]));
        GoToLobby(host);
        var (floorSet, floorHeap) = Sample();

        var (sets, heaps) = (new double[Levels], new double[Levels]);
        var (inLevels, atChanges) = (0, 0);
        for (var level = 0; level < Levels; level++)
        {
            var start = GC.CollectionCount(2);
            HeadlessHost.EnterLevel(shipped[level % Round]);
            host.StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
            var loaded = GC.CollectionCount(2);
            var bot = new Bot(host, Skill.Greedy, level);
            for (var move = 0; move < MovesEach && bot.PlayTurn(); move++) { }
            var left = GC.CollectionCount(2);
            GoToLobby(host);
            inLevels += left - loaded;
            atChanges += GC.CollectionCount(2) - left + loaded - start;
            (sets[level], heaps[level]) = Sample();
        }

        return
        [
            new("working set, floor", floorSet, "MB"),
            new("working set, first", sets[0], "MB"),
            new("working set, last", sets[^1], "MB", Budget: 2 * floorSet),
            new("working set, growth a level", Slope(sets[Settling..]), "MB"),
            new("heap, floor", floorHeap, "MB"),
            new("heap, first", heaps[0], "MB"),
            new("heap, last", heaps[^1], "MB", Budget: 2 * floorHeap),
            new("heap, growth a level", Slope(heaps[Settling..]), "MB", Budget: 0.05),
            new("heap, second round's growth", heaps[^1] - heaps[Round - 1], "MB"),
            new("working set, second round's growth", sets[^1] - sets[Round - 1], "MB"),
            new("committed by the collector, last", GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6, "MB"),
            new("full collections in levels", inLevels, "", Budget: 0),
            new("full collections at scene changes", atChanges, ""),
        ];
    }

    private static void GoToLobby(HeadlessHost host)
    {
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        host.StepUntil(() => SceneLobby.Current is not null && !SceneControlManager.Instance.IsLoadingScene);
        host.StepSeconds(1);
        PopupManager.Instance.CloseAllPopup();
    }

    /// <summary>In megabytes, with everything that can be collected gone.</summary>
    private static (double WorkingSet, double Heap) Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return (Environment.WorkingSet / 1e6, heap / 1e6);
    }

    /// <summary>The least-squares line through the readings, in their unit a level.</summary>
    public static double Slope(double[] readings)
    {
        var meanX = (readings.Length - 1) / 2.0;
        var meanY = readings.Average();
        var covariance = readings.Select((y, x) => (x - meanX) * (y - meanY)).Sum();
        var variance = readings.Select((_, x) => (x - meanX) * (x - meanX)).Sum();
        return covariance / variance;
    }
}
