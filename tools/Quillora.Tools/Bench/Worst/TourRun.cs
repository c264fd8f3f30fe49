using System.Diagnostics;
using Quillora.Desktop.Windowing;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// Draws every frame the host runs in the real window and times it whole: what the item did since the last frame,
/// the step, the window's events, drawing and present. A frame of the bare loop follows each, and the pair is paced
/// to sixty a second as the window paces its frames, so that what the game makes on other threads meanwhile gets the
/// time it would get there.
/// </summary>
internal sealed class TourRun
{
    private const double FrameMilliseconds = FrameAccount.FrameMilliseconds;

    private readonly GameWindow window;
    private readonly BareLoop? bare;
    private readonly List<TourFrame> frames = [];
    private readonly bool timed;
    private List<(string Picture, double Milliseconds)> rasters = [];
    private long turnStarted;
    private int turnRasters;
    private int turnCollections;
    private int measuredFrom = -1;
    private int measuredTo = -1;

    /// <param name="bare">Null for a run that times no frames, such as one that reads memory.</param>
    /// <param name="paced">False runs frames as fast as they come.</param>
    /// <param name="timed">False keeps no record of the frames, for a run that reads memory alone.</param>
    public TourRun(HeadlessHost host, GameWindow window, BareLoop? bare, bool paced = true, bool timed = true)
    {
        (this.window, this.bare, Paced, this.timed) = (window, bare, paced, timed);
        host.AfterFrame = Frame;
        Renderer.RasterMade = (picture, milliseconds) => rasters.Add((picture, milliseconds));
        turnStarted = Stopwatch.GetTimestamp();
    }

    public bool Paced { get; }

    /// <summary>
    /// The bare loop's frames are taken from the first frame on, for an item that finds where its own begin only at
    /// the end; otherwise from <see cref="Measure"/> on.
    /// </summary>
    public bool BareThroughout { get; set; }

    public GameWindow Window => window;

    /// <summary>Null when the item's process was given no bare loop.</summary>
    public BareLoop? Bare => bare;

    /// <summary>A frame of the bare loop alone, paced as the game's are, for a run that measures the loop itself.</summary>
    public void BareFrame()
    {
        (bare ?? throw new InvalidOperationException("This run has no bare loop.")).Frame(window);
        Pace();
    }

    public int FrameCount => frames.Count;

    /// <summary>The frames from the next one on are the item's; those before it only bring the game there.</summary>
    public void Measure()
    {
        measuredFrom = frames.Count;
        measuredTo = -1;
    }

    /// <summary>Measures from the first frame that drew the popup on top at the end, so from its opening.</summary>
    public void MeasureFromOpeningOfTopPopup()
    {
        var top = PopupManager.Instance.OpenedPopups is [.., var last]
            ? last
            : throw new StoryException("No popup is open.");
        measuredFrom = frames.FindIndex(frame => ReferenceEquals(frame.TopPopup, top));
    }

    public void StopMeasuring() => measuredTo = frames.Count;

    /// <summary>The item's frames: their tail beside the bare loop's, and the load of each switch under a cover.</summary>
    public IEnumerable<Reading> Readings()
    {
        if (measuredFrom < 0)
            yield break;
        var account = FrameAccount.Of(frames, measuredFrom, measuredTo < 0 ? frames.Count : measuredTo);
        foreach (var reading in Tail.Of(account.Game, account.Bare))
            yield return reading;
        yield return new("frames", account.Game.Count, "");
        yield return new("rasters held at the end", Renderer.RasterBytes / 1e6, "MB");
        if (account.Worst >= 0)
        {
            var frame = frames[account.Worst];
            yield return new("worst at frame", account.Worst - measuredFrom, "");
            yield return new("worst frame's step", frame.Step, "ms");
            yield return new("worst frame's drawing", frame.Drawn - frame.Step, "ms");
            yield return new("worst frame's present", frame.Game - frame.Drawn, "ms");
            yield return new("worst frame's rasters made", frame.RastersMade, "");
            yield return new("worst frame's collections", frame.Collections, "");
            foreach (
                var (picture, milliseconds) in (frame.Rasters ?? [])
                    .OrderByDescending(made => made.Milliseconds)
                    .Take(5)
            )
                yield return new($"worst frame's raster of {picture}", milliseconds, "ms");
        }
        foreach (var load in account.Loads)
            yield return new(
                $"load of the {load.Scene} under a cover ({(load.IsCold ? "cold" : "warm")})",
                load.Milliseconds,
                "ms",
                Budget: load.IsCold ? Tail.ColdLoad : Tail.WarmLoad
            );
    }

    private void Frame()
    {
        var stepped = Stopwatch.GetElapsedTime(turnStarted).TotalMilliseconds;
        window.PumpEvents();
        window.FollowInputHost();
        Renderer.Draw(window.BeginFrame());
        var drawn = Stopwatch.GetElapsedTime(turnStarted).TotalMilliseconds;
        window.Present();
        if (!timed)
        {
            rasters.Clear();
            Pace();
            return;
        }
        var game = Stopwatch.GetElapsedTime(turnStarted).TotalMilliseconds;
        var (made, collections) = (Renderer.RastersMade - turnRasters, GC.CollectionCount(0) - turnCollections);
        var covered = IsCovered();
        var bareStarted = Stopwatch.GetTimestamp();
        if (measuredFrom >= 0 || BareThroughout)
            bare?.Frame(window);
        var bareFrame = Stopwatch.GetElapsedTime(bareStarted).TotalMilliseconds;
        var scenes = SceneControlManager.Instance;
        frames.Add(
            new(
                game,
                stepped,
                drawn,
                bareFrame,
                covered,
                PopupManager.Instance.OpenedPopups is [.., var shown] ? shown : null,
                scenes.CurrentSceneType,
                made,
                collections,
                rasters
            )
        );
        rasters = [];
        Pace();
    }

    private void Pace()
    {
        if (
            Paced
            && TimeSpan.FromMilliseconds(FrameMilliseconds) - Stopwatch.GetElapsedTime(turnStarted)
                is { Ticks: > 0 } left
        )
            Thread.Sleep(left);
        (turnStarted, turnRasters, turnCollections) = (
            Stopwatch.GetTimestamp(),
            Renderer.RastersMade,
            GC.CollectionCount(0)
        );
    }

    /// <summary>A switch's cover, or the splash at rest, hides the whole screen and does not change.</summary>
    private static bool IsCovered() =>
        SceneControlManager.Instance.IsCovered || Stage.Find<SplashScreen>() is { IsStill: true };
}
