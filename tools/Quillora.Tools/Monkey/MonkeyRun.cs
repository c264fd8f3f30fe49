/*
 * Plays one seeded game at random on a headless host and reports the first thing that goes wrong.
 * Run stores the scenario's profile, sets up the services, starts the game and then alternates
 * Act, which makes one random move and lets some frames pass, with Check, which looks at the
 * balances, the stall watch and the logged errors. The moves go through the host, while Note keeps
 * the latest ones for the report that Describe writes. Game time is counted in frames and carried
 * across restarts, so the length of a run does not depend on the speed of the machine.
 */
namespace Quillora.Tools.Monkey;

/// <summary>
/// One seed of the monkey: a player who presses whatever is there, drags, swaps, scrolls, turns the window, leaves and
/// comes back, for so many minutes of game time, through the same input queue as the window's. The same seed always
/// makes the same game.
/// </summary>
internal sealed class MonkeyRun : IDisposable
{
    private const int StepsRemembered = 25;
    private const string BrokenDownload = "DownloadHandler] Failed to download a resource.";
    private static readonly (int Width, int Height)[] windows = [(720, 1280), (1280, 720), (540, 960), (1024, 768)];

    private readonly Scenario scenario;
    private readonly double minutes;
    /// <summary>
    /// The moves, waits and service failures all draw from this one generator, so adding, dropping
    /// or reordering a single draw changes everything that follows it in every seed.
    /// </summary>
    private readonly Chance chance;
    private readonly HeadlessHost host;
    private readonly StallWatch watch;
    private readonly Queue<string> steps = new();
    /// <summary>
    /// Frames of the sessions already closed. With 3000 here and Clock.Frame at 600 in the present
    /// session, Now stands at frame 3600.
    /// </summary>
    private int framesBeforeRestarts;

    public MonkeyRun(int seed, double minutes)
    {
        (scenario, this.minutes, chance) = (Scenario.For(seed), minutes, new Chance(seed));
        host = new HeadlessHost(seed) { Date = scenario.Date };
        watch = new StallWatch(host);
    }

    public int Steps { get; private set; }
    public int Restarts { get; private set; }
    public int Presses { get; private set; }
    public int Swaps { get; private set; }
    public Scenario Scenario => scenario;

    /// <summary>Game seconds since the first start, across restarts.</summary>
    private double Now => (framesBeforeRestarts + Clock.Frame) / (double)HeadlessHost.FramesPerSecond;

    /// <returns>What went wrong, with the minute and the last steps; null if nothing did.</returns>
    public string? Run()
    {
        string? fault = null;
        var problem = Problems.In(
            host,
            () =>
            {
                // A profile further on than the shipped levels reach would stand before a level that is not there.
                var highest = ShippedTables.Levels.Max(level => level.Header.gid);
                (scenario.Profile with { Level = Math.Min(scenario.Profile.Level, highest) }).Store();
                // The services are set before the game starts, so that its start-up already meets
                // the latency and the failures.
                SetUpServices();
                host.StartGame();
                watch.Restarted(Now);
                // Time is tested only between acts, so the last one may run past the minutes asked
                // for.
                while (Now < minutes * 60 && fault is null)
                {
                    Act();
                    fault = Check();
                }
            }
        );
        // A fault from Check goes before whatever Problems.In gives back; either gets the minute
        // and the steps added.
        return (fault ?? problem) is { } what ? Describe(what) : null;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Minutes are counted from one: 125.0 s is in minute 3, as 125 / 60 rounds down to 2.
    /// </summary>
    private string Describe(string what) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{what}\n  In minute {Math.Floor(Now / 60) + 1} ({Now:0.0} s), {scenario}. The last steps:\n    "
        ) + string.Join("\n    ", steps);

    private void SetUpServices()
    {
        if (scenario.Services.AreSlow())
            host.Network.Latency = chance.Range(1.5f, 6f);
        if (scenario.Services.AreFailing())
        {
            host.AdNetwork.Rewarded.LoadsToFail = chance.Range(1, 6);
            host.AdNetwork.Interstitials.LoadsToFail = chance.Range(1, 6);
            host.AdNetwork.Rewarded.DisplaysToFail = chance.Range(0, 3);
            if (chance.Flip)
                host.Store.StartFailure = StoreInitFailure.PurchasesUnavailable;
            host.Network.IsOffline = chance.Flip;
        }
    }

    /// <summary>
    /// Balances and stalls come back as text, but logged errors leave through the exception of
    /// ThrowIfErrors, and so do not pass through the fault variable in Run.
    /// </summary>
    private string? Check()
    {
        if (Balances.Negative() is { } negative)
            return $"A balance went below zero: {negative}.";
        if (!watch.Look(Now))
            return string.Create(
                CultureInfo.InvariantCulture,
                $"The game ignored {watch.PressesSince} presses for {watch.StillFor(Now):0} s of game time; it stood at {watch.Standing}."
            );
        // A house ad's download that the failing network breaks off is logged as an error by design.
        if (scenario.Services.AreFailing())
            host.Errors.RemoveAll(error => error.Message.EndsWith(BrokenDownload, StringComparison.Ordinal));
        host.ThrowIfErrors();
        return null;
    }

    private void Act()
    {
        // A quit is a legal outcome of a press, not a fault. Nothing else is tried on the closed
        // game: it is reopened and the act ends there.
        if (Runtime.IsQuitRequested)
        {
            Note("the game quit; it is opened again");
            Restart(killed: false);
            return;
        }

        // The limits are cumulative: a swap or drag has 0.57 - 0.45, or 12 in 100. A roll of 0.85
        // shakes the services only if the scenario has failing ones; otherwise it falls through to
        // the long wait, whose share grows from 14 to 16 in 100.
        var roll = chance.Value;
        if (roll < 0.45)
            PressWidget();
        else if (roll < 0.57)
            SwapOrDrag();
        else if (roll < 0.66)
            ClickAnywhere();
        else if (roll < 0.73)
            Escape();
        else if (roll < 0.77)
            Scroll();
        else if (roll < 0.80)
            TurnWindow();
        else if (roll < 0.83)
            LeaveAndComeBack();
        else if (roll < 0.84)
            Restart(killed: chance.Flip);
        else if (roll < 0.86 && scenario.Services.AreFailing())
            ShakeServices();
        else
            Wait(chance.Range(0.5f, 8f));
        // Lets the game react before Check looks at it. The draw is in frames and is divided
        // because Wait takes seconds.
        Wait(chance.Range(2, 40) / (float)HeadlessHost.FramesPerSecond);
    }

    private void PressWidget()
    {
        var widgets = Monkey.Presses.UsableWidgets(host);
        if (widgets.Count == 0)
        {
            ClickAnywhere();
            return;
        }
        var widget = chance.Pick(widgets);
        Note($"press {widget.Node.Path}");
        // The watch is told only of input that ought to have an effect: widgets, legal swaps and
        // Escape. Random clicks, drags and the wheel may land on nothing, and would make a healthy
        // game look stalled.
        watch.Pressed();
        Presses++;
        host.Click(widget.Node);
    }

    private void SwapOrDrag()
    {
        // A swap needs a running board with no popup over it. The 0.7 is drawn only once those
        // tests pass, and the moves are searched for only after that draw; in every other case a
        // random drag is made.
        if (
            SceneControlManager.Existing?.CurrentSceneType == SceneType.Game
            && PopupManager.Existing?.IsOpenPopupNow() == false
            && GameMain.main is { isPlaying: true } session
            && chance.Value < 0.7
            && session.FindMoves() is { Count: > 0 } moves
        )
        {
            var move = chance.Pick(moves);
            Note($"swap ({move.fromX}, {move.fromY}) to ({move.toX}, {move.toY})");
            watch.Pressed();
            Swaps++;
            host.Swap((move.fromX, move.fromY), (move.toX, move.toY));
            return;
        }
        var (from, to) = (RandomPoint(), RandomPoint());
        Note($"drag {Point(from)} to {Point(to)}");
        host.Drag(from, to, frames: chance.Range(1, 12));
    }

    private void ClickAnywhere()
    {
        var point = RandomPoint();
        Note($"click {Point(point)}");
        host.Click(point);
    }

    private void Escape()
    {
        Note("Escape");
        watch.Pressed();
        host.Press(Key.Escape);
    }

    private void Scroll()
    {
        var (point, notches) = (RandomPoint(), chance.Range(-4f, 4f));
        Note(string.Create(CultureInfo.InvariantCulture, $"wheel {notches:0.0} at {Point(point)}"));
        host.TurnWheel(point, notches);
    }

    private void TurnWindow()
    {
        var (width, height) = chance.Pick(windows);
        Note($"resize to {width}x{height}");
        host.Resize(width, height);
    }

    private void LeaveAndComeBack()
    {
        // Seven times in ten the player is away for minutes, otherwise for between an hour and
        // three days (4320 minutes).
        var away = TimeSpan.FromMinutes(chance.Value < 0.7 ? chance.Range(0, 10) : chance.Range(60, 3 * 24 * 60));
        Note($"leave for {away}");
        host.Pause();
        host.Resume(away);
    }

    private void Restart(bool killed)
    {
        var away = TimeSpan.FromMinutes(chance.Range(0, 600));
        Note(killed ? $"kill, and open again after {away}" : $"close, and open again after {away}");
        // Must come after Note and before the host restarts. Earlier, the note's time would count
        // this session's frames twice; later, Clock.Frame would no longer hold them. The watch
        // gets the new time last.
        framesBeforeRestarts += Clock.Frame;
        Restarts++;
        host.Restart(away, killed);
        watch.Restarted(Now);
    }

    private void ShakeServices()
    {
        // An open payment is declined half the time; otherwise the network changes state. The coin
        // is flipped only when a payment is open.
        if (host.Store.OpenProduct is not null && chance.Flip)
        {
            Note("the store declines the payment");
            host.Store.Fail(PurchaseFailure.PaymentDeclined);
            return;
        }
        host.Network.IsOffline = !host.Network.IsOffline;
        Note(host.Network.IsOffline ? "the network drops" : "the network comes back");
    }

    private void Wait(float seconds)
    {
        // At least one frame passes, however short the wait. Only waits above 30 frames are noted,
        // which keeps most short pauses from pushing real moves out of the remembered steps.
        var frames = Math.Max(1, (int)(seconds * HeadlessHost.FramesPerSecond));
        if (frames > 30)
            Note(string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.0} s"));
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            // Stops at the frame where a balance drops below zero, so that Check sees it before a
            // later frame can cover it up.
            if (Balances.Negative() is not null)
                return;
        }
    }

    private Vector2 RandomPoint() => new(chance.Range(0f, Display.Width), chance.Range(0f, Display.Height));

    private static string Point(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");

    /// <summary>
    /// Moves are mostly noted before they are made, so one that throws is still the last in the
    /// report. Steps counts notes, not acts: a quit adds two, one for the quit and one for the
    /// reopening.
    /// </summary>
    private void Note(string step)
    {
        Steps++;
        steps.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Now:0.0} s: {step}"));
        while (steps.Count > StepsRemembered)
            steps.Dequeue();
    }
}
