using System.Diagnostics;
using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>Draws the stage. Nothing in the game depends on whether, or how often, this happens.</summary>
public static class Renderer
{
    private static readonly DrawList list = new();
    private static readonly Painter painter = new();

    // The masks in force, outermost first, each with the area that was visible before it.
    private static readonly Stack<(int Index, SKRect Visible)> open = [];
    private static SKRect visible;

    /// <summary>How many graphics the last frame drew, after culling.</summary>
    public static int DrawnCount { get; private set; }

    /// <summary>Memory held by rasterised sprites, shapes and texts.</summary>
    public static long RasterBytes => RasterCache.TotalBytes;

    /// <summary>Of those, what is in the heap: the rest is on the GPU alone (<see cref="Gpu"/>).</summary>
    public static long RasterHeapBytes => RasterCache.HeapBytes;

    /// <summary>
    /// The GPU that the window's frames are drawn with, if any, set by its screen on the main thread, and let go before
    /// its context is. A raster drawn into a frame there moves there, and its pixels leave the heap: with a software
    /// OpenGL they would otherwise be held twice in the same memory, once as the engine's and once as the upload. A
    /// raster drawn on any other canvas, or once the context is gone, has its pixels in the heap again.
    /// </summary>
    public static GRContext? Gpu { get; set; }

    /// <summary>
    /// Set by a screen whose drawing library keeps copies of what it drew, as Skia keeps the uploads of rasters on the
    /// GPU: gives back those of rasters that are gone, and those not drawn for the time given. See
    /// <see cref="LetGoBetweenScenes"/>.
    /// </summary>
    public static Action<TimeSpan>? LetGoOfCopies { get; set; }

    /// <summary>How many rasters were ever made in a frame, on the main thread, rather than ahead on another.</summary>
    public static int RastersMade => RasterCache.Made;

    /// <summary>What is being rasterised ahead, on another thread; a drawn frame takes in what it has finished.</summary>
    public static Task Warming => SpriteWarmer.Work;

    /// <summary>
    /// For a tool whose pictures must come out the same from run to run: what is asked to be made ahead is made on the
    /// main thread, in the frame that would hand it to the other thread, and taken in by the next. A picture's art
    /// first drawn at one size can come out a shade different at another afterwards (by 1 of 255, in a few pixels),
    /// and on two threads which comes first depends on their speed. Off, as in the game, unless set.
    /// </summary>
    public static bool MakesAheadOnMainThread
    {
        get => SpriteWarmer.OnMainThread;
        set => SpriteWarmer.OnMainThread = value;
    }

    /// <summary>Whether rasters asked for ahead, or art to read ahead, are still to come; only drawn frames take them.</summary>
    public static bool HasWarmingLeft => !SpriteWarmer.IsIdle;

    /// <summary>For a tool that looks for long frames: told of each raster made in a frame, and how long it took.</summary>
    public static Action<string, double>? RasterMade { get; set; }

    private static long sceneLeftAt;
    private static ScreenPreparation screenPreparationAsked;
    private static ScreenPreparation screenPreparationAskedSoFar;
    private static int framesDrawn;
    private static int drawnAt = -1;

    /// <summary>
    /// Asks the window's screen to do, in the next frame it draws, the slow preparation it does once, such as having
    /// the GPU build its programs ahead. For a moment when whatever covers the screen is still, so that the long frame
    /// shows nothing that moves: the splash at rest, for one, or the cover of a scene's switch.
    /// </summary>
    public static void PrepareScreen(ScreenPreparation what)
    {
        screenPreparationAsked |= what;
        screenPreparationAskedSoFar |= what;
    }

    /// <summary>
    /// What the game asked a screen to prepare since this was last called, for a test that watches when each ask comes.
    /// Never before the first picture, which should come up as soon as it can. The screen itself reads
    /// <see cref="ScreenPreparationAskedSoFar"/>.
    /// </summary>
    public static ScreenPreparation TakeScreenPreparation()
    {
        if (framesDrawn == 0)
            return ScreenPreparation.None;
        var asked = screenPreparationAsked;
        screenPreparationAsked = ScreenPreparation.None;
        return asked;
    }

    /// <summary>
    /// For the screen's preparation (<see cref="ScreenPreparation.FigureCrops"/>): draws a picture each way the engine
    /// draws one beneath a figure crop, onto a canvas whose drawing is about to be cleared; the screen flushes it.
    /// </summary>
    public static void RehearseFigureCrops(SKCanvas canvas) => FigureCropRehearsal.Draw(canvas);

    /// <summary>The same for <see cref="ScreenPreparation.CroppedPlay"/>.</summary>
    public static void RehearseCroppedPlay(SKCanvas canvas) => FigureCropRehearsal.DrawPlay(canvas);

    /// <summary>Paints a whole frame on an untransformed canvas of the display's size.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Canvas.FitAll();
        framesDrawn++;
        drawnAt = Clock.Frame;
        SpriteWarmer.Exchange();
        TextWarmer.Step();
        RasterCache.BeginFrame();
        list.Collect(hitsOnly: false);
        DrawnCount = 0;

        canvas.Clear(SKColors.Black);
        var next = 0;
        foreach (var camera in list.Cameras)
        {
            painter.Begin(canvas, camera.View);
            var saved = canvas.Save();
            visible = SKRectI.Round(painter.OnSurface(camera.WorldRect));
            canvas.ClipRect(visible);
            if (camera.ClearColor is { } color)
                canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcOver);
            for (; next < list.Count && list[next].Camera == camera.Rank; next++)
                Draw(list[next]);
            painter.EndSheet();
            SwitchMask(-1);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Has what a subtree shows, shown yet or hidden, rasterised ahead at the size it has on screen now: pictures on
    /// another thread, texts on this one, a share of each frame. For what is about to come in whole, such as a message
    /// or a panel.
    /// </summary>
    public static void Warm(Node root)
    {
        foreach (var graphic in root.FindAllBelow<Graphic>(includeInactive: true))
        {
            var matrix = graphic.Node.WorldMatrix * graphic.Node.ShownBy.View;
            graphic.Warm(
                new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length())
            );
        }
    }

    /// <summary>
    /// Has a graphic that is not on the stage rasterised ahead, on another thread, for when it is shown that many
    /// pixels to each of its node's units.
    /// </summary>
    public static void Warm(Graphic graphic, float pixels) => graphic.Warm(new Vector2(pixels));

    /// <summary>
    /// For the switch between two scenes, once the scene it leaves is put away: from here on what is drawn is the next
    /// scene's, for <see cref="LetGoBetweenScenes"/>.
    /// </summary>
    public static void SceneLeft()
    {
        sceneLeftAt = Stopwatch.GetTimestamp();
        RasterCache.MarkSceneLeft();
    }

    /// <summary>
    /// For the cover between two scenes: what Skia's image filters made, the screen's copies of the rasters that are
    /// gone and of those that nothing has drawn since <see cref="SceneLeft"/>, and, when <paramref name="itsRasters"/>,
    /// those rasters too; what the next scene has drawn beneath the cover stays. It frees many blocks at once, and so
    /// it is kept out of play.
    /// </summary>
    /// <param name="itsRasters">
    /// Whether the pictures of the scene left go as well, as for a level left for the lobby: its backdrops, its
    /// effects, its pieces and its texts, large and small. Left to the engine's sweeps, which come only when its
    /// rasters are over their budget, the lobby held from 2 to 20 MB of small ones that nothing had drawn since the
    /// level was put away, depending on where the last sweep fell. The next level makes what it shows again as it
    /// opens, as the first level of a game does: its backdrop, the pieces at rest and the effects of boosters and
    /// combinations ahead, on another thread, and the stand-ins of its zoom in its first frames; the lobby makes its
    /// other pages again ahead, as it does after the splash.
    /// </param>
    public static void LetGoBetweenScenes(bool itsRasters)
    {
        // Skia keeps the output of every step of an image filter (the blurs, glows and shadows in the art, each step
        // a picture as large as the area it covers, often some 10 MB) in a cache of its own of up to 128 MB, against
        // the same picture being drawn again in the same way. A picture with filters is drawn once, into the raster
        // that is kept, and so nothing is ever found there; after a level the cache held 30 to 60 MB of the
        // rasters' working pictures. What the filters drawn beneath the cover made is made again if they are drawn.
        SKGraphics.PurgeResourceCache();
        if (itsRasters)
            RasterCache.ReleaseThoseOfTheSceneLeft();
        LetGoOfCopies?.Invoke(Stopwatch.GetElapsedTime(sceneLeftAt));
    }

    internal static void Reset()
    {
        Camera.Reset();
        Canvas.Reset();
        SortingLayers.Reset();
        Sprite.Reset();
        SpriteWarmer.Reset();
        TextWarmer.Reset();
        (screenPreparationAsked, screenPreparationAskedSoFar) = (ScreenPreparation.None, ScreenPreparation.None);
        (framesDrawn, drawnAt) = (0, -1);
        RasterCache.Reset();
        Fonts.Language = null;
    }

    private static void Draw(in DrawList.Entry item)
    {
        var graphic = item.Graphic;
        if (graphic.Color.A <= 0)
            return;
        SwitchMask(item.Mask);
        if (!painter.Place(graphic.Node))
            return;
        if (graphic.Bounds is { } bounds && (bounds == default || !painter.OnSurface(bounds).IntersectsWith(visible)))
            return;
        painter.Prepare(graphic, item.Opacity);
        if (!graphic.DrawsOnSheet)
            painter.EndSheet();
        try
        {
            graphic.Draw(painter);
            DrawnCount++;
        }
        catch (Exception exception)
        {
            // It would fail again in every frame.
            graphic.Enabled = false;
            Logger.Exception(exception);
        }
    }

    /// <summary>Closes and opens masks until exactly this one and those around it are in force.</summary>
    private static void SwitchMask(int index)
    {
        while (open.TryPeek(out var top) && top.Index >= index)
        {
            if (top.Index == index)
                return;
            painter.EndSheet();
            var closing = list.Masks[top.Index].Mask;
            painter.Place(closing.Node);
            closing.Close(painter);
            painter.Restore();
            visible = open.Pop().Visible;
        }
        if (index < 0)
            return;

        painter.EndSheet();
        var (mask, outer) = list.Masks[index];
        SwitchMask(outer);
        open.Push((index, visible));
        painter.Place(mask.Node);
        visible.Intersect(painter.OnSurface(mask.Bounds));
        painter.Save();
        mask.Open(painter);
    }

    /// <summary>
    /// Whether rasters or texts asked to be made ahead are still to be made, or to be taken in by a drawn frame. Art
    /// left to read ahead does not count: no frame would draw it. Only while frames are drawn, for only they make and
    /// take in what was asked: where the last frame was not drawn, as with a host that draws none, nothing is left.
    /// </summary>
    public static bool HasAskedLeft =>
        drawnAt >= Clock.Frame - 1 && (SpriteWarmer.HasAskedLeft || TextWarmer.Waiting > 0);

    /// <summary>
    /// For a frame that the player does not see change, such as one under the splash at rest: the texts asked ahead
    /// take most of the next drawn frame (of a frame at sixty a second), rather than a small share.
    /// </summary>
    public static void HurryAhead() => TextWarmer.Hurry();

    /// <summary>
    /// As <see cref="Warm(Node)"/>, at the size the subtree will have once its root is at that scale: a button's face
    /// lifting under the pointer, an icon growing as its tab is chosen.
    /// </summary>
    public static void Warm(Node root, Vector2 scale)
    {
        var now = root.LocalScale;
        root.LocalScale = scale;
        Warm(root);
        root.LocalScale = now;
    }

    /// <summary>
    /// For the screen, at the start of a frame: everything the game has asked a screen to prepare since it started,
    /// which the screen does once for each kind. Never before the first picture. A window opened after another has a
    /// GPU context of its own, with none of it built, and so prepares what was asked before it was made.
    /// </summary>
    public static ScreenPreparation ScreenPreparationAskedSoFar =>
        framesDrawn == 0 ? ScreenPreparation.None : screenPreparationAskedSoFar;
}
