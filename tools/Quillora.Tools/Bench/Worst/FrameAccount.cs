namespace Quillora.Tools.Bench.Worst;

/// <summary>One frame of an item, as <see cref="TourRun"/> timed it.</summary>
/// <param name="Game">The whole frame, in milliseconds: what the item did, the step, events, drawing and present.</param>
/// <param name="Step">The part of it before drawing.</param>
/// <param name="Drawn">The part of it before the present, which hands the frame to the GPU.</param>
/// <param name="Bare">The bare loop's frame that followed it.</param>
/// <param name="Covered">When it was drawn, a cover hid the whole screen and did not change.</param>
/// <param name="Scene">The scene that was current when it was drawn.</param>
public readonly record struct TourFrame(
    double Game,
    double Step,
    double Drawn,
    double Bare,
    bool Covered,
    Popup? TopPopup,
    SceneType Scene,
    int RastersMade,
    int Collections,
    IReadOnlyList<(string Picture, double Milliseconds)>? Rasters = null
);

/// <summary>What a switch spent under its cover, which counts towards its load time and not as frames.</summary>
/// <param name="IsCold">The first load of that scene in the process.</param>
public readonly record struct CoveredLoad(SceneType Scene, double Milliseconds, bool IsCold);

/// <summary>
/// Sorts an item's frames into those the player saw and those hidden under a cover. A frame counts towards its
/// switch's load time only when the cover was already drawn whole, unchanging, in the frame before it: the frame that
/// first draws the cover, and the one that first shows the new scene, are frames like any other.
/// </summary>
/// <param name="Game">The frames the player saw.</param>
/// <param name="Bare">The bare loop's frames taken in turns with all of the item's.</param>
/// <param name="Worst">The index of the longest frame the player saw, or -1.</param>
public sealed record FrameAccount(List<double> Game, List<double> Bare, int Worst, List<CoveredLoad> Loads)
{
    /// <summary>A frame hidden under a cover still lasts as long as the window's frame.</summary>
    public const double FrameMilliseconds = 1000.0 / HeadlessHost.FramesPerSecond;

    /// <summary>The item's frames are those from <paramref name="from"/> to before <paramref name="to"/>.</summary>
    public static FrameAccount Of(IReadOnlyList<TourFrame> frames, int from, int to)
    {
        List<double> game = [];
        List<double> bare = [];
        List<CoveredLoad> loads = [];
        HashSet<SceneType> loaded = [];
        var (worst, loading, loadingSince) = (-1, 0.0, -1);
        for (var index = 0; index < to; index++)
        {
            var frame = frames[index];
            if (frame.Covered && index > 0 && frames[index - 1].Covered)
            {
                loadingSince = loadingSince < 0 ? index : loadingSince;
                loading += Math.Max(frame.Game, FrameMilliseconds);
            }
            else if (loadingSince >= 0)
                EndLoad(frame.Scene);
            if (index < from)
                continue;
            bare.Add(frame.Bare);
            if (loadingSince >= 0)
                continue;
            game.Add(frame.Game);
            if (worst < 0 || frame.Game > frames[worst].Game)
                worst = index;
        }
        if (loadingSince >= 0)
            EndLoad(frames[to - 1].Scene);
        return new(game, bare, worst, loads);

        void EndLoad(SceneType scene)
        {
            var cold = loaded.Add(scene);
            if (loadingSince >= from)
                loads.Add(new(scene, loading, cold));
            (loading, loadingSince) = (0, -1);
        }
    }
}
