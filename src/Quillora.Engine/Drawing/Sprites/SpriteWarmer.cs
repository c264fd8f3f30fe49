using System.Collections.Concurrent;

namespace Quillora.Engine.Drawing;

/// <summary>Rasterises sprites ahead of need. Work starts with a drawn frame, so a run that never draws does none.</summary>
internal static class SpriteWarmer
{
    private static readonly HashSet<(Sprite Sprite, float Scale)> requests = [];
    private static readonly ConcurrentQueue<(RasterCache Picture, Raster Raster)> finished = [];
    private static readonly List<SvgArt> unread = [];

    public static Task Work { get; private set; } = Task.CompletedTask;

    public static void Request(Sprite sprite, float scale)
    {
        if (requests.Add((sprite, scale)))
            sprite.Picture.Awaited = MathF.Max(sprite.Picture.Awaited, scale * Display.ArtScale);
    }

    /// <summary>Art to parse once the rasters asked for are made, a file a frame.</summary>
    public static void Read(IEnumerable<SvgArt> art) => unread.AddRange(art.Where(source => !source.IsRead));

    /// <summary>On the main thread: takes in what is ready and hands out what was asked for.</summary>
    public static void Exchange()
    {
        while (finished.TryDequeue(out var done))
        {
            done.Picture.Awaited = 0;
            if (done.Picture.Serves(done.Raster.Scale))
                done.Raster.Dispose();
            else
                done.Picture.Keep(done.Raster);
        }
        while (SvgArt.Failures.TryDequeue(out var failure))
            Logger.Error(failure);
        if ((requests.Count > 0 || unread.Count > 0) && Work.IsCompleted)
            Start();
    }

    public static void Reset()
    {
        foreach (var (sprite, _) in requests)
            sprite.Picture.Awaited = 0;
        requests.Clear();
        unread.Clear();
    }

    private static void Start()
    {
        var asked = requests
            .Select(request => (request.Sprite.Picture, Scale: request.Scale * Display.ArtScale))
            .ToList();
        var jobs = asked.FindAll(job => !job.Picture.Serves(job.Scale));
        foreach (var (picture, _) in asked.Except(jobs))
            picture.Awaited = 0;
        requests.Clear();
        // One file a time, so that rasters asked for meanwhile wait for one at most.
        var read = unread.Count > 0 ? unread[0] : null;
        unread.RemoveAll(source => source == read);
        Work = Task.Run(() =>
        {
            jobs.ForEach(job => finished.Enqueue((job.Picture, job.Picture.Rasterise(job.Scale))));
            read?.ReadNow();
        });
    }
}
