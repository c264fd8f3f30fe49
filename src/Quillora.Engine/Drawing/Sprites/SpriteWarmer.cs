using System.Collections.Concurrent;

namespace Quillora.Engine.Drawing;

/// <summary>Rasterises sprites ahead of need. Work starts with a drawn frame, so a run that never draws does none.</summary>
internal static class SpriteWarmer
{
    private static readonly HashSet<(Sprite Sprite, float Scale)> requests = [];
    private static readonly ConcurrentQueue<(RasterCache Picture, Raster Raster)> finished = [];
    private static readonly List<Task<Raster>> awaited = [];

    public static Task Work { get; private set; } = Task.CompletedTask;

    public static void Request(Sprite sprite, float scale) => requests.Add((sprite, scale));

    /// <summary>
    /// Begins at once, on a thread of its own, rather than with a drawn frame, and the next drawn frame waits for it.
    /// </summary>
    public static Task<Raster> Begin(Sprite sprite, float scale)
    {
        var picture = sprite.Picture;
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
            if (done.Picture.Serves(done.Raster.Scale))
                done.Raster.Dispose();
            else
                done.Picture.Keep(done.Raster);
        while (SvgArt.Failures.TryDequeue(out var failure))
            Logger.Error(failure);
        if (requests.Count > 0 && Work.IsCompleted)
            Start();
    }

    /// <summary>Waits for the work to end, however it ends.</summary>
    public static void Settle(Task work) => work.ContinueWith(ended => ended.Exception, TaskScheduler.Default).Wait();

    public static void Reset()
    {
        requests.Clear();
        awaited.Clear();
    }

    private static void Start()
    {
        var jobs = requests
            .Select(request => (request.Sprite.Picture, Scale: request.Scale * Display.ArtScale))
            .Where(job => !job.Picture.Serves(job.Scale))
            .ToList();
        requests.Clear();
        Work = Task.Run(() => jobs.ForEach(job => finished.Enqueue((job.Picture, job.Picture.Rasterise(job.Scale)))));
    }
}
