using Quillora.Desktop.Windowing;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>A screen of the game in the real window at both shapes, beside a bare loop of a backdrop and 400 sprites.</summary>
internal abstract class WindowScreen : IScenario
{
    public const int BareSprites = 400;
    public const double Budget = 1.5;

    public abstract string Name { get; }

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        Open(host);
        return WindowFrames.InWindow(
            Name,
            [WindowFrames.Portrait, WindowFrames.Landscape],
            window =>
            {
                using var bare = BareLoop.Scattered(BareSprites);
                return [.. MeasureIn(host, window, bare)];
            }
        );
    }

    /// <summary>Brings the screen up headless, before any window is open.</summary>
    protected abstract void Open(HeadlessHost host);

    protected virtual IEnumerable<Reading> MeasureIn(HeadlessHost host, GameWindow window, BareLoop bare) =>
        WindowFrames.Compare(window, () => WindowFrames.GameFrame(host, window), bare, Budget, bytesBudget: 0);
}

/// <summary>The lobby's home page, left alone.</summary>
internal sealed class WindowLobby : WindowScreen
{
    public override string Name => "window-lobby";

    protected override void Open(HeadlessHost host)
    {
        host.OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
    }
}

/// <summary>The shop's page of the lobby, left alone.</summary>
internal sealed class WindowShop : WindowScreen
{
    public override string Name => "window-shop";

    protected override void Open(HeadlessHost host)
    {
        host.OpenLobby(Profile.Paying);
        PopupManager.Instance.CloseAllPopup();
        host.TurnTo("Shop");
    }

    protected override IEnumerable<Reading> MeasureIn(HeadlessHost host, GameWindow window, BareLoop bare) =>
        WindowFrames.Compare(window, () => WindowFrames.GameFrame(host, window), bare, Budget, bytesBudget: null);
}

/// <summary>
/// The busiest shipped board: its first seconds, then at rest and while swaps keep it cascading. Its goal and moves are
/// raised so that the level goes on for as long as it is measured.
/// </summary>
internal sealed class WindowBoard : WindowScreen
{
    /// <summary>Of levels 1 to 90, the one with the most layers on its cells: ice, jelly, crates and goals.</summary>
    public const int BusiestLevel = 87;

    private readonly Chance chance = new(3);
    private bool measuredFirstSeconds;

    public override string Name => "window-board";

    public static LevelRows Busiest()
    {
        var level = LevelFile.Read(BusiestLevel, Content.ReadText($"levels/{BusiestLevel:000}.json")!);
        level.Header.move_count = 999;
        level.Header.collect_data = "N0D:999";
        return level;
    }

    protected override void Open(HeadlessHost host)
    {
        WindowFrames.DrawCreativesAhead();
        host.PrepareLevel(Busiest());
    }

    protected override IEnumerable<Reading> MeasureIn(HeadlessHost host, GameWindow window, BareLoop bare)
    {
        if (!measuredFirstSeconds)
        {
            measuredFirstSeconds = true;
            foreach (var reading in FirstSeconds.Of("first opening", BusiestLevel, host, window, () => Play(host)))
                yield return reading;
            foreach (var reading in FirstSeconds.Of("opened again", BusiestLevel, host, window, () => Play(host)))
                yield return reading;
        }
        host.WaitForRest(closePopups: true);
        foreach (var reading in base.MeasureIn(host, window, bare))
            yield return reading with
            {
                Name = $"at rest, {reading.Name}",
            };

        var fullCollections = GC.CollectionCount(2);
        foreach (
            var reading in WindowFrames.Compare(window, () => BusyFrame(host, window), bare, Budget, bytesBudget: null)
        )
            yield return reading with
            {
                Name = $"busy, {reading.Name}",
            };
        yield return new("busy, full collections", GC.CollectionCount(2) - fullCollections, "", Budget: 0);
    }

    /// <summary>A frame of play: whenever the board waits, the next swap that matches is made.</summary>
    private void BusyFrame(HeadlessHost host, GameWindow window)
    {
        Play(host);
        WindowFrames.GameFrame(host, window);
    }

    private void Play(HeadlessHost host) => FirstSeconds.Play(host, chance);
}
