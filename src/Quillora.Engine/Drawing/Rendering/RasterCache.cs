using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// The few rasters of one picture. A picture at rest gets one that matches its size on screen; while it grows or
/// shrinks it makes do with what there is.
/// </summary>
/// <param name="paint">Draws the picture from (0, 0) to its size, y down.</param>
internal sealed class RasterCache(Vector2 size, Action<SKCanvas> paint)
{
    private const float LongestSide = 4096;

    // A raster this wide tells where the ink is closely enough; a larger one is not read again.
    private const float OutlineReadUpTo = 384;

    // At rest a raster may be a step too large and a hair too small. Zooming, it may be enlarged a good deal.
    private const float Step = 1.25f;
    private const float Hair = 1.002f;
    private const float Stretch = 1.4f;
    private const float Room = 2;

    // Ages count drawn frames. Over budget, all that has left the screen goes at the next sweep. The busiest board,
    // with the effects of its combinations, boosters, bursts and specials made ahead as it first rests, holds some
    // 80 MB: under a smaller budget the sweep after a second would let go all that it had made ahead and not yet drawn.
    private const int SweepInterval = 60;
    private const int Lifetime = 3600;
    private const long Budget = 128 << 20;

    private static readonly HashSet<RasterCache> filled = [];
    private static int frame;
    private static int sceneLeft;

    private readonly List<Raster> rasters = [];

    // Read on other threads as they make rasters ahead.
    private TightOutline? outline;

    public static long TotalBytes { get; private set; }

    /// <summary>Of those, the bytes whose pixels are in the heap rather than on the GPU alone.</summary>
    public static long HeapBytes =>
        filled.Sum(cache => cache.rasters.Where(raster => !raster.OnGpu).Sum(raster => raster.Bytes));

    /// <summary>How many rasters were ever made on the main thread.</summary>
    public static int Made { get; private set; }

    public Vector2 Size => size;

    /// <summary>What the picture is, for <see cref="Renderer.RasterMade"/>.</summary>
    public string Name { get; init; } = "";

    /// <summary>For text, which any resampling blurs: at rest only the very scale will do.</summary>
    public bool IsExact { get; init; }

    public float MaxScale { get; init; } = float.MaxValue;

    /// <summary>Works on a raster's pixels once they are painted, given how many cover a unit along each axis.</summary>
    public Action<SKPixmap, Vector2>? Finish { get; init; }

    /// <summary>
    /// Whether the rasters made from now on are read for where the picture has ink (<see cref="Outline"/>), for a
    /// graphic that draws only there.
    /// </summary>
    public bool Outlined { get; set; }

    /// <summary>Read from the largest raster made since <see cref="Outlined"/> was set, up to a few hundred pixels.</summary>
    public TightOutline? Outline
    {
        get => Volatile.Read(ref outline);
        private set => Volatile.Write(ref outline, value);
    }

    /// <summary>The scale of a raster that is being made ahead, on another thread; 0 when none is.</summary>
    public float Awaited { get; set; }

    public static void BeginFrame()
    {
        if (++frame % SweepInterval != 0)
            return;
        var oldest = frame - (TotalBytes > Budget ? SweepInterval : Lifetime);
        foreach (var cache in filled)
            cache.Release(usedBefore: oldest);
    }

    /// <summary>
    /// Marks the moment a scene is put away: what is drawn or made from here on is the next scene's. A frame's worth
    /// on the clock of ages, so that no raster drawn before it can look as young as one made after it.
    /// </summary>
    public static void MarkSceneLeft() => sceneLeft = ++frame;

    /// <summary>
    /// The rasters that nothing has drawn since <see cref="MarkSceneLeft"/>, those that the scene left asked to have
    /// made ahead among them, whether they came before this or come after.
    /// </summary>
    public static void ReleaseThoseOfTheSceneLeft()
    {
        letGoBefore = sceneLeft;
        foreach (var cache in filled)
            cache.Release(sceneLeft, oursSince: true);
    }

    /// <summary>Every raster let go, and the clock of ages and its sweeps begun again.</summary>
    public static void Reset()
    {
        foreach (var cache in filled)
            cache.Release();
        (frame, sceneLeft, letGoBefore) = (0, 0, 0);
    }

    /// <param name="isNew">
    /// Whether the graphic is drawn for the first time, or again after frames without it, and so cannot tell whether it
    /// is at rest: a raster a little smaller stands in for that frame, as a piece that first shows under a popup still
    /// springing in needs, and the next frame tells. None near enough, it is made as for one at rest.
    /// </param>
    public Raster For(float scale, bool isZooming, bool isNew = false)
    {
        scale = Limit(scale);
        var raster = Smallest(atLeast: scale / Hair);
        if (isZooming)
            raster ??=
                Smallest(atLeast: scale / Stretch)
                ?? (Awaited > 0 ? Smallest(atLeast: scale / Room) : null)
                ?? Make(Limit(Meanwhile(scale)));
        else if (raster is null || raster.Scale > scale * (IsExact ? Hair : Step * Hair))
        {
            // One on its way that will serve is not made twice: a raster near enough stands in until it comes. A
            // graphic's first frame makes do with one a little smaller only: a much larger one, such as its size at
            // rest while a popup's first frames draw it small, would have the GPU make its mipmaps to shrink it.
            var near = Smallest(atLeast: scale / Stretch);
            raster =
                (IsComing(scale) || isNew && !IsExact && near?.Scale < scale ? near : null)
                ?? Make(Limit(NextStep(scale)));
        }
        raster.LastUsed = raster.OursSince = frame;
        return raster;
    }

    /// <summary>For what is never at rest, such as particles: rasters a whole octave apart will do.</summary>
    public Raster Roughly(float scale) => For(Octave(scale), isZooming: false);

    /// <summary>The scale of the raster that <see cref="Roughly"/> draws from.</summary>
    public static float Octave(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale, 0.01f)) - 0.25f));

    /// <summary>Whether the raster being made ahead would serve at that scale.</summary>
    public bool IsComing(float scale) => Awaited >= Limit(scale) / Hair && Awaited <= scale * Step * Hair;

    public bool Serves(float scale) => Smallest(Limit(scale) / Hair)?.Scale <= scale * Step;

    /// <summary>Touches nothing shared, so any thread may call it.</summary>
    public Raster Rasterise(float scale)
    {
        scale = Limit(scale);
        return new Raster(Pixels(scale), scale, Pixels);
    }

    /// <param name="raster">The raster, made now or, ahead, on another thread.</param>
    /// <param name="madeAhead">
    /// Whether it was, and so is the scene's from when it was last asked for (<see cref="AskedAt"/>).
    /// </param>
    public Raster Keep(Raster raster, bool madeAhead = false)
    {
        raster.LastUsed = frame;
        raster.OursSince = madeAhead ? AskedAt : frame;
        rasters.Add(raster);
        filled.Add(this);
        TotalBytes += raster.Bytes;
        return raster;
    }

    public void Release(int usedBefore = int.MaxValue) => Release(usedBefore, oursSince: false);

    /// <summary>
    /// Most things that grow are on their way to the size they were drawn for. One whose size at rest is being made
    /// ahead makes do until it comes with rasters of about its size now, which cost a fraction of it, and stretches
    /// them up to twice rather than make another on the way; once it is near that size, a raster to make do with would
    /// cost as much as the one on its way, and it is made as before.
    /// </summary>
    private float Meanwhile(float scale) =>
        Awaited > scale * Room ? scale * Room
        : scale <= Display.ArtScale ? Display.ArtScale
        : scale * Step;

    /// <summary>A full step above a raster that is only just too small, so that near sizes cannot pile up.</summary>
    private float NextStep(float scale) =>
        !IsExact && Smallest(scale / Step) is { } below && below.Scale < scale ? below.Scale * Step : scale;

    private float Limit(float scale) => MathF.Min(scale, MathF.Min(MaxScale, LongestSide / MathF.Max(size.X, size.Y)));

    private SKImage Pixels(float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        paint(surface.Canvas);
        if (Finish is { } finish)
        {
            using var made = surface.PeekPixels();
            finish(made, pixels / size);
        }
        if (Outlined && (Outline is not { } known || known.Scale < scale && known.Size.X < OutlineReadUpTo))
        {
            using var made = surface.PeekPixels();
            Outline = TightOutline.Of(made, scale);
        }
        return surface.Snapshot();
    }

    private Raster Make(float scale)
    {
        Made++;
        if (Renderer.RasterMade is not { } watch)
            return Keep(Rasterise(scale));
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var raster = Keep(Rasterise(scale));
        watch(Name, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return raster;
    }

    private Raster? Smallest(float atLeast)
    {
        Raster? best = null;
        foreach (var raster in rasters)
            if (raster.Scale >= atLeast && (best is null || raster.Scale < best.Scale))
                best = raster;
        return best;
    }

    // What was asked for before this moment belonged to a scene whose rasters are let go.
    private static int letGoBefore;

    /// <summary>Now, on the clock of ages, for a raster asked to be made ahead.</summary>
    public static int Clock => frame;

    /// <summary>When, on <see cref="Clock"/>, a raster of the picture was last asked to be made ahead.</summary>
    public int AskedAt { get; set; }

    /// <summary>
    /// Whether a raster asked for at that moment was the scene's whose rasters <see cref="ReleaseThoseOfTheSceneLeft"/>
    /// has let go, so that, made after, it is not kept.
    /// </summary>
    public static bool WasLetGo(int askedAt) => askedAt < letGoBefore;

    /// <param name="before">
    /// The rasters last drawn before this moment go, or, when <paramref name="oursSince"/>, those that were the shown
    /// scene's before it.
    /// </param>
    private void Release(int before, bool oursSince)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
            if ((oursSince ? rasters[i].OursSince : rasters[i].LastUsed) < before)
            {
                TotalBytes -= rasters[i].Bytes;
                rasters[i].Dispose();
                rasters.RemoveAt(i);
            }
        if (rasters.Count == 0)
            filled.Remove(this);
    }
}
