using Quillora.Desktop.Windowing;
using Quillora.StandIns.Servers.CrossPromotion;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.Tools.Bench;

/// <summary>Frames in the real window, and the bare loop that a game frame there is held against.</summary>
internal static class WindowFrames
{
    public static readonly SKSizeI Portrait = new(720, 1280);
    public static readonly SKSizeI Landscape = new(1280, 720);

    /// <summary>Opens the window at each size in turn; with no display, says that the scenario is skipped.</summary>
    public static IEnumerable<Reading> InWindow(
        string scenario,
        IEnumerable<SKSizeI> sizes,
        Func<GameWindow, IEnumerable<Reading>> measure
    )
    {
        List<Reading> readings = [];
        foreach (var size in sizes)
        {
            try
            {
                using var window = new GameWindow(size);
                window.WaitForVerticalBlank(false);
                window.PumpEvents();
                var at = $"{size.Width}x{size.Height}";
                readings.AddRange(measure(window).Select(reading => reading with { Size = at }));
            }
            catch (NoDisplayException)
            {
                Console.Error.WriteLine($"{scenario} is skipped: it needs a display.");
                return [];
            }
        }
        return readings;
    }

    /// <summary>What the desktop does in a frame, but on the host's clock.</summary>
    public static void GameFrame(HeadlessHost host, GameWindow window)
    {
        Update(host, window);
        Draw(window);
    }

    public static void Update(HeadlessHost host, GameWindow window)
    {
        window.PumpEvents();
        host.Step();
        window.FollowInputHost();
    }

    public static void Draw(GameWindow window)
    {
        Renderer.Draw(window.BeginFrame());
        window.Present();
    }

    /// <summary>The game frame, the bare loop, and how they compare; the frames are taken in turns.</summary>
    public static IEnumerable<Reading> Compare(
        GameWindow window,
        Action gameFrame,
        BareLoop bare,
        double budget,
        double? bytesBudget,
        int frames = 300
    )
    {
        void BareFrame() => bare.Frame(window);
        FrameCost.WarmUp(gameFrame, BareFrame);
        var costs = FrameCost.Compare(frames, gameFrame, BareFrame);
        var (game, floor) = (costs[0], costs[1]);
        return
        [
            new($"frame ({window.DrawnWith})", game.Milliseconds, "ms"),
            new("bare loop", floor.Milliseconds, "ms"),
            new("frame / bare loop", game.Milliseconds / floor.Milliseconds, "times", Budget: budget),
            new("frame p99", game.P99Milliseconds, "ms", Budget: Tail.Smooth * floor.P99Milliseconds),
            new("worst frame", game.WorstMilliseconds, "ms", Budget: Tail.LongestAllowed(floor.P99Milliseconds)),
            new("bare loop p99", floor.P99Milliseconds, "ms"),
            new("allocated a frame", game.Bytes, "bytes"),
            new("allocated, most frames", game.TypicalBytes, "bytes", Budget: bytesBudget),
        ];
    }

    public static SKImage Rasterise(string sprite, Vector2 size)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Content.ReadText($"art/{sprite}.svg")!)!;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>
    /// The house ads' stand-in server draws its creatives as they are first asked for, on the thread that asks: the
    /// desktop game has them drawn on other threads while its splash shows, and a scenario that opens a level without
    /// the splash has them drawn before it starts, so that the level's first frames do not wait for the stand-in.
    /// </summary>
    public static void DrawCreativesAhead() => HouseAdCreatives.DrawAhead().Wait();
}

/// <summary>
/// The least a frame can cost at this size: a backdrop and a crowd of turned sprites, drawn straight onto the canvas.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly SKImage backdrop;
    private readonly SKImage[] pictures;
    private readonly float side;
    private readonly int count;
    private readonly Func<int, (Vector2 Place, float Degrees)> placeOf;

    // The renderer smooths the edges of a turned sprite, so the same picture needs that here too.
    private readonly SKPaint softEdges = new() { IsAntialias = true };

    /// <param name="placeOf">Where a sprite is, from the middle of the display with y up, and how far it is turned.</param>
    public BareLoop(
        string backdropSprite,
        IEnumerable<string> sprites,
        float side,
        int count,
        Func<int, (Vector2 Place, float Degrees)> placeOf,
        Func<string, Vector2, SKImage>? rasterise = null
    )
    {
        rasterise ??= WindowFrames.Rasterise;
        backdrop = rasterise(backdropSprite, Display.Size);
        pictures = [.. sprites.Select(name => rasterise(name, new Vector2(side)))];
        (this.side, this.count, this.placeOf) = (side, count, placeOf);
    }

    /// <summary>Sprites scattered over the display, each turned a little, as a full screen of the game has.</summary>
    /// <param name="pictures">Rasterises a sprite at a size; the art's own reader when not given.</param>
    public static BareLoop Scattered(int count, Func<string, Vector2, SKImage>? pictures = null)
    {
        const float side = ScatteredSide;
        var chance = new Chance(7);
        var places = Enumerable
            .Range(0, count)
            .Select(_ =>
                (
                    new Vector2(chance.Value - 0.5f, chance.Value - 0.5f) * (Display.Size - new Vector2(side)),
                    chance.Range(-30f, 30f)
                )
            )
            .ToArray();
        return new BareLoop(
            Scenarios.Swarm.Backdrop,
            ScatteredSprites,
            side,
            count,
            sprite => places[sprite],
            pictures
        );
    }

    /// <summary>The pictures of <see cref="Scattered"/>, and the sizes they are drawn at.</summary>
    public static IEnumerable<(string Sprite, Vector2 Size)> ScatteredPictures =>
        ScatteredSprites
            .Select(sprite => (sprite, new Vector2(ScatteredSide)))
            .Prepend((Scenarios.Swarm.Backdrop, Display.Size));

    private const float ScatteredSide = 64;

    private static IEnumerable<string> ScatteredSprites => Enumerable.Range(0, 6).Select(Scenarios.Swarm.SpriteOf);

    public void Frame(GameWindow window)
    {
        var canvas = window.BeginFrame();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(backdrop, 0, 0, smooth);
        for (var i = 0; i < count; i++)
        {
            var (place, degrees) = placeOf(i);
            canvas.Translate(Display.Width / 2f + place.X, Display.Height / 2f - place.Y);
            canvas.RotateDegrees(-degrees);
            canvas.DrawImage(pictures[i % pictures.Length], -side / 2, -side / 2, smooth, softEdges);
            canvas.ResetMatrix();
        }
        window.Present();
    }

    public void Dispose()
    {
        backdrop.Dispose();
        foreach (var picture in pictures)
            picture.Dispose();
        softEdges.Dispose();
    }
}
