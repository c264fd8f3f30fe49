using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillora.Testing.Hosting;

/// <summary>The game did not do what a story or a tool was waiting for.</summary>
public sealed class StoryException(string message) : Exception(message);

/// <summary>
/// The game without a window, on a clock that moves only in <see cref="Step"/>. A new host is a fresh install on a bare
/// engine: store a profile if one is wanted, then <see cref="StartGame"/>. A process has one host at a time.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>A Wednesday noon, clear of every holiday.</summary>
    public static readonly DateTimeOffset DefaultDate = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly int seed;

    [SuppressMessage("Usage", "CA2213", Justification = "DataFolder owns the store that is open.")]
    private IFileStore files = new MemoryStore();
    private SteppedCalendar calendar = new(DefaultDate);

    [SuppressMessage("Usage", "CA2213", Justification = "Http owns the router that is installed.")]
    private ServerRouter router = null!;
    private PlatformServices? services;
    private Action? startAgain;

    public HeadlessHost(int seed = 1)
    {
        this.seed = seed;
        Reset();
    }

    /// <summary>The network of this run: add servers, or give them outages and latency.</summary>
    public ServerRouter Network
    {
        get
        {
            // The stand-ins add their servers first, so that a story's own come in front of them.
            _ = Services;
            return router;
        }
    }

    /// <summary>The data folder, kept across restarts: a fresh one in memory unless another is given before the start.</summary>
    public IFileStore Files
    {
        get => files;
        set => DataFolder.Open(files = value);
    }

    /// <summary>The stand-ins of this run.</summary>
    public PlatformServices Services => services ??= CreateServices();

    /// <summary>The device's language. Set it before anything else, or before a restart.</summary>
    public string Language { get; set; } = "en";

    /// <summary>What the game asked the system to open.</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Whether the system opens the addresses it is given; one without a browser cannot.</summary>
    public bool OpensAddresses { get; set; } = true;

    /// <summary>The local date and time; its offset is the time zone.</summary>
    public DateTimeOffset Date
    {
        get => calendar.GetLocalNow();
        set => Clock.Calendar = calendar = new SteppedCalendar(value);
    }

    private bool Open(string address)
    {
        OpenedAddresses.Add(address);
        return OpensAddresses;
    }

    /// <summary>Starts the game as the desktop does. No frame has run when this returns.</summary>
    public void StartGame(SceneType scene = SceneType.Lobby)
    {
        startAgain = () => StartGame(scene);
        GameApp.Start(new GameOptions(scene), Services);
    }

    /// <summary>The game's templates and platform services without a scene, for a story about one piece of it.</summary>
    public void PrepareGame()
    {
        startAgain = PrepareGame;
        GameApp.Prepare(new GameOptions(), Services);
    }

    /// <summary>Runs after every frame that <see cref="Step"/> runs, where a window would draw it.</summary>
    public Action? AfterFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Runtime.IsPaused)
                throw new StoryException("No frame runs while the game is paused. Resume it first.");
            // Whole ticks, shared out so that sixty frames are exactly one second.
            var frame = Clock.Frame % FramesPerSecond;
            calendar.Advance(TimeSpan.FromTicks(TicksAt(frame + 1) - TicksAt(frame)));
            FrameLoop.Step(1.0 / FramesPerSecond);
            AfterFrame?.Invoke();
        }

        static long TicksAt(int frame) => TimeSpan.TicksPerSecond * frame / FramesPerSecond;
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Steps until the condition holds, which may be at once.</summary>
    /// <returns>False if it still did not after that many seconds.</returns>
    public bool TryStepUntil(Func<bool> condition, double seconds = 30)
    {
        for (var left = seconds * FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void StepUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        if (!TryStepUntil(condition, seconds))
            throw Failure($"Still waiting after {seconds} s for: {awaited}");
    }

    public void Resize(int width, int height, Box? safeArea = null) => Display.Resize(width, height, safeArea);

    /// <summary>Minimises the window.</summary>
    public void Pause()
    {
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        Prefs.Commit();
    }

    /// <param name="away">How far the calendar has moved meanwhile.</param>
    public void Resume(TimeSpan away = default)
    {
        calendar.Advance(away);
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
    }

    /// <summary>Closes the game and opens it again on the same data, starting it if it had been started.</summary>
    /// <param name="away">How far the calendar moves in between.</param>
    /// <param name="killed">No quit hook runs, and what was changed since the last frame ended is lost.</param>
    /// <param name="beforeStart">Runs on the bare engine, where the new <see cref="Network"/> can be scripted.</param>
    public void Restart(TimeSpan away = default, bool killed = false, Action? beforeStart = null)
    {
        if (!killed)
        {
            Runtime.Shutdown();
            Prefs.Commit();
        }
        calendar.Advance(away);
        var (width, height, safeArea, offline) = (Display.Width, Display.Height, Display.SafeArea, router.IsOffline);
        Reset();
        Resize(width, height, safeArea);
        router.IsOffline = offline;
        beforeStart?.Invoke();
        startAgain?.Invoke();
    }

    /// <summary>Leaves nothing behind for code that runs without a host.</summary>
    public virtual void Dispose() => GameStatics.Reset();

    private void Reset()
    {
        GameStatics.Reset(seed);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Clock.Calendar = calendar;
        Logger.Written += Record;
        DataFolder.Open(files);
        (router, services) = (ServerRouter.Install(), null);
    }
}
