using System.Collections.Concurrent;
using Orvane.CrossPromotion.Views.Video;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.StandIns.Servers.CrossPromotion;

/// <summary>An invented game of ours that the house-ad servers promote, with the art its creatives are drawn from.</summary>
public sealed record PromotedGame(string Code, string Name, uint Light, uint Dark)
{
    public static readonly PromotedGame[] All =
    [
        new("bubble-reef", "Bubble Reef", 0x5fe6f0, 0x16408f),
        new("bunny-kart", "Bunny Kart", 0xff8fb8, 0x8f1f5c),
        new("veggie-valley", "Veggie Valley", 0x9bea4a, 0x1c6b34),
    ];

    public string StorePage => $"https://www.quillora.invalid/games/{Code}";

    /// <summary>The sound that loops under the game's clip, one of the recipes in house-ads.sound.</summary>
    public string Soundtrack => $"house_ad_{Code.Replace('-', '_')}_loop";

    public static PromotedGame? Find(string code) => Array.Find(All, game => game.Code == code);
}

/// <summary>
/// Draws the creatives from the games' SVG art: pictures as PNG, and clips as frame strips in which the game's art
/// bobs in front of turning rays to the game's own short tune. Each is drawn once per run, when it is first asked for
/// or ahead of that.
/// </summary>
public static class HouseAdCreatives
{
    public const int ClipFrames = 30;
    public const float ClipFps = 6;
    private const int ClipColumns = 6;

    private static readonly string[] kinds = ["full", "wide", "banner", "icon", "popup", "clip"];

    // The files, lazily, so that a creative asked for while it is being drawn ahead waits for that drawing instead of
    // a second one. Kept between runs of the headless host: the creatives depend on the shipped art alone, and drawing
    // them again for every game cost a bot's game four fifths of its time. On disk, as a real server keeps them, and
    // not in the heap, where the three clips' strips (some 3 MB each) and the pictures stayed for the whole run.
    [KeptBetweenRuns]
    private static readonly ConcurrentDictionary<string, Lazy<ServedFile>> drawn = new();

    [KeptBetweenRuns]
    private static readonly ConcurrentDictionary<string, Lazy<SKPicture?>> art = new();

    /// <summary>"full" (720 x 1280), "wide" (1280 x 720), "banner" (640 x 100), "icon" (256), "popup" (600 x 760) or "clip".</summary>
    public static byte[]? Draw(PromotedGame game, string kind) => FileOf(game, kind)?.ReadAll();

    /// <summary>The file of a creative as <see cref="Draw"/> gives it, drawn if it was not yet; null for no such kind.</summary>
    public static ServedFile? FileOf(PromotedGame game, string kind) =>
        kinds.Contains(kind) ? drawn.GetOrAdd(game.Code + kind, _ => new(() => DrawNow(game, kind))).Value : null;

    /// <summary>
    /// Draws every creative on other threads, so that a request for one, which a real server would answer from a file
    /// while the game goes on, does not hold up the frame that asked. The clips, which take longest and which the
    /// cross-promotion kit asks for as the lobby opens, are drawn side by side; the rest after them. Those threads give
    /// way to the game's frames, the splash's and the lobby's load among them, whose machine a real server does not
    /// share. The server's replies are written ahead too. Returns at once.
    /// </summary>
    public static Task DrawAhead() =>
        Task.WhenAll(
            HouseAdServer.WriteAhead(),
            Task.WhenAll(PromotedGame.All.Select(game => BackgroundWork.Start(() => FileOf(game, "clip"))))
                .ContinueWith(_ =>
                    BackgroundWork.Start(() =>
                    {
                        foreach (var game in PromotedGame.All)
                        foreach (var kind in kinds)
                            FileOf(game, kind);
                    })
                )
                .Unwrap()
        );

    private static ServedFile DrawNow(PromotedGame game, string kind)
    {
        using var drawing = kind == "clip" ? Clip(game) : Picture(game, kind);
        return ServedFile.Write(
            kind == "clip" ? FrameStripClip.HeaderLine(ClipFrames, ClipFps, ClipColumns, game.Soundtrack) : [],
            drawing.AsSpan()
        );
    }

    private static SKData Picture(PromotedGame game, string kind) =>
        kind switch
        {
            "full" => Png(720, 1280, canvas => Poster(canvas, game, 720, 1280, 0)),
            "wide" => Png(1280, 720, canvas => Poster(canvas, game, 1280, 720, 0, across: 0.34f)),
            "banner" => Png(640, 100, canvas => Banner(canvas, game)),
            "icon" => Png(256, 256, canvas => Art(canvas, game.Code + "-icon", new SKRect(0, 0, 256, 256))),
            _ => Png(600, 760, canvas => Poster(canvas, game, 600, 760, 0)),
        };

    // The strip's PNG; the clip's file is its header line and then this.
    private static SKData Clip(PromotedGame game)
    {
        const int width = 360;
        const int height = 640;
        var rows = (ClipFrames + ClipColumns - 1) / ClipColumns;
        return Png(
            width * ClipColumns,
            height * rows,
            canvas =>
            {
                for (var frame = 0; frame < ClipFrames; frame++)
                {
                    canvas.Save();
                    canvas.Translate(frame % ClipColumns * width, frame / ClipColumns * height);
                    canvas.ClipRect(new SKRect(0, 0, width, height));
                    Poster(canvas, game, width, height, frame / (float)ClipFrames);
                    canvas.Restore();
                }
            }
        );
    }

    // The game's art in a white frame over rays; t from 0 to 1 moves it through one loop. A wide poster keeps its
    // right side clear for the view's name and button.
    private static void Poster(
        SKCanvas canvas,
        PromotedGame game,
        float width,
        float height,
        float t,
        float across = 0.5f
    )
    {
        Backdrop(canvas, game, width, height);
        var centre = new SKPoint(width * across, height * 0.45f);
        var size = Math.Min(width * 0.82f, height * 0.62f) * (1 + 0.04f * MathF.Sin(t * MathF.Tau));
        Rays(canvas, centre, Math.Max(width, height), t * 40, game.Light);
        centre.Y += 10 * MathF.Sin(t * MathF.Tau * 2);
        var frame = SKRect.Create(centre.X - size / 2, centre.Y - size / 2, size, size);
        using var shadow = new SKPaint
        {
            Color = new SKColor(0x1b, 0x08, 0x36, 90),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f),
            IsAntialias = true,
        };
        canvas.DrawRoundRect(
            frame with
            {
                Top = frame.Top + size * 0.03f,
                Bottom = frame.Bottom + size * 0.03f,
            },
            size * 0.08f,
            size * 0.08f,
            shadow
        );
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(frame, size * 0.08f, size * 0.08f, white);
        var inner = SKRect.Inflate(frame, -size * 0.025f, -size * 0.025f);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(inner, size * 0.06f), antialias: true);
        Art(canvas, game.Code, inner);
        canvas.Restore();
        var icon = Math.Min(width, height) * 0.2f;
        Art(
            canvas,
            game.Code + "-icon",
            SKRect.Create(frame.Left - icon * 0.2f, frame.Bottom - icon * 0.8f, icon, icon)
        );
    }

    private static void Banner(SKCanvas canvas, PromotedGame game)
    {
        Backdrop(canvas, game, 640, 100);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(110, 8, 632, 92), 14), antialias: true);
        Art(canvas, game.Code, new SKRect(110, -160, 632, 362));
        canvas.Restore();
        Art(canvas, game.Code + "-icon", new SKRect(14, 8, 98, 92));
    }

    private static void Backdrop(SKCanvas canvas, PromotedGame game, float width, float height)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, height),
                [new SKColor(game.Light | 0xff000000), new SKColor(game.Dark | 0xff000000)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    private static void Rays(SKCanvas canvas, SKPoint centre, float reach, float degrees, uint light)
    {
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, 46), IsAntialias = true };
        canvas.Save();
        canvas.Translate(centre);
        canvas.RotateDegrees(degrees);
        for (var ray = 0; ray < 12; ray++)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 0);
            builder.LineTo(-reach * 0.12f, -reach);
            builder.LineTo(reach * 0.12f, -reach);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
            canvas.RotateDegrees(30);
        }
        canvas.Restore();
    }

    private static void Art(SKCanvas canvas, string name, SKRect place)
    {
        if (art.GetOrAdd(name, _ => new(() => Read(name))).Value is not { } picture)
            return;
        var bounds = picture.CullRect;
        canvas.Save();
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / bounds.Width, place.Height / bounds.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    // Read once: a clip draws the same art in each of its frames.
    private static SKPicture? Read(string name)
    {
        if (Content.ReadText($"art/ads/{name}.svg") is not { } text)
            return null;
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
        if (svg.Load(stream) is not { } loaded)
            return null;
        // Recorded afresh, so that the parsed document can go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(loaded.CullRect).DrawPicture(loaded);
        return recorder.EndRecording();
    }

    // The encoded file as Skia holds it, written from there to the server's file.
    private static SKData Png(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // The least compression: the file goes no further than this process, and a clip's strip is large.
        return pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 1))!;
    }
}
