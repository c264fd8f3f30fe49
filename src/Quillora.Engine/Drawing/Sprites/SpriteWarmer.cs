using System.Collections.Concurrent;

namespace Quillora.Engine.Drawing;

/// <summary>Rasterises sprites ahead of need. Work starts with a drawn frame, so a run that never draws does none.</summary>
internal static class SpriteWarmer
{
    private static readonly HashSet<(Sprite Sprite, float Scale)> requests = [];
    private static readonly ConcurrentQueue<(RasterCache Picture, Raster Raster)> finished = [];
    private static readonly List<Task<Raster>> awaited = [];
    private static readonly List<SvgArt> unread = [];
    private static int madeBefore;

    public static Task Work { get; private set; } = Task.CompletedTask;

    /// <summary>Whether what is asked for is made in the frame that would hand it to the other thread.</summary>
    public static bool OnMainThread { get; set; }

    /// <summary>Nothing is asked for, left to read or being made.</summary>
    public static bool IsIdle => requests.Count == 0 && unread.Count == 0 && Work.IsCompleted;

    /// <summary>Asked again while a raster that would do is on its way, as a popup asks twice, it is not made twice.</summary>
    public static void Request(Sprite sprite, float scale)
    {
        sprite.Picture.AskedAt = RasterCache.Clock;
        if (!sprite.Picture.IsComing(scale * Display.ArtScale) && requests.Add((sprite, scale)))
            sprite.Picture.Awaited = MathF.Max(sprite.Picture.Awaited, scale * Display.ArtScale);
    }

    /// <summary>Art to parse once the rasters asked for are made, a file a frame.</summary>
    public static void Read(IEnumerable<SvgArt> art) => unread.AddRange(art.Where(source => !source.IsRead));

    /// <summary>
    /// Begins at once, on a thread of its own, rather than with a drawn frame, and the next drawn frame waits for it.
    /// </summary>
    public static Task<Raster> Begin(Sprite sprite, float scale)
    {
        var picture = sprite.Picture;
        picture.AskedAt = RasterCache.Clock;
        scale *= Display.ArtScale;
        var made = Task.Factory.StartNew(
            () =>
            {
                var raster = picture.Rasterise(scale);
                finished.Enqueue((picture, raster));
                return raster;
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        awaited.Add(made);
        return made;
    }

    /// <summary>On the main thread: takes in what is ready and hands out what was asked for.</summary>
    public static void Exchange()
    {
        // Begun for this very frame, and sooner done than begun again here.
        awaited.ForEach(Settle);
        awaited.Clear();
        while (finished.TryDequeue(out var done))
        {
            done.Picture.Awaited = 0;
            if (done.Picture.Serves(done.Raster.Scale) || RasterCache.WasLetGo(done.Picture.AskedAt))
                done.Raster.Dispose();
            else
                done.Picture.Keep(done.Raster, madeAhead: true);
        }
        while (SvgArt.Failures.TryDequeue(out var failure))
            Logger.Error(failure);
        // Art is read only after a frame that rasterised nothing itself: one that did is likely to go on doing so, and
        // would wait for the reader to finish a file first.
        var isQuiet = RasterCache.Made == madeBefore;
        madeBefore = RasterCache.Made;
        if ((requests.Count > 0 || (unread.Count > 0 && isQuiet)) && Work.IsCompleted)
            Start(isQuiet);
    }

    /// <summary>Waits for the work to end, however it ends.</summary>
    public static void Settle(Task work) => work.ContinueWith(ended => ended.Exception, TaskScheduler.Default).Wait();

    /// <summary>
    /// Forgets what was asked for. Work still under way is waited for and what it made is let go, so that none of it
    /// can be taken in by the next run's first frame.
    /// </summary>
    public static void Reset()
    {
        awaited.ForEach(Settle);
        Settle(Work);
        while (finished.TryDequeue(out var done))
        {
            done.Picture.Awaited = 0;
            done.Raster.Dispose();
        }
        foreach (var (sprite, _) in requests)
            sprite.Picture.Awaited = 0;
        requests.Clear();
        awaited.Clear();
        unread.Clear();
        madeBefore = RasterCache.Made;
    }

    private static void Start(bool reads)
    {
        var asked = requests
            .Select(request => (request.Sprite.Picture, Scale: request.Scale * Display.ArtScale))
            .ToList();
        // What only a scene whose rasters were let go asked for is not made for the next.
        var jobs = asked.FindAll(job => !job.Picture.Serves(job.Scale) && !RasterCache.WasLetGo(job.Picture.AskedAt));
        foreach (var (picture, _) in asked.Except(jobs))
            picture.Awaited = 0;
        requests.Clear();
        // One file a time, so that rasters asked for meanwhile wait for one at most.
        var read = reads && unread.Count > 0 ? unread[0] : null;
        unread.RemoveAll(source => source == read);
        var work = new Task(() =>
        {
            jobs.ForEach(job => finished.Enqueue((job.Picture, job.Picture.Rasterise(job.Scale))));
            read?.ReadNow();
        });
        if (OnMainThread)
            work.RunSynchronously();
        else
            work.Start(TaskScheduler.Default);
        Work = work;
    }

    /// <summary>Rasters asked for are still to be handed out, made or taken in.</summary>
    public static bool HasAskedLeft => requests.Count > 0 || !Work.IsCompleted || !finished.IsEmpty;
}
