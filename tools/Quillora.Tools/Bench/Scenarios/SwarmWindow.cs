using Quillora.Desktop.Windowing;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.Tools.Bench.Scenarios;

/// <summary>A whole frame in the real window, beside the floor: a bare loop that draws the same sprites there.</summary>
internal sealed class SwarmWindow : IScenario
{
    public string Name => "swarm-window";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        try
        {
            using var window = new GameWindow(new SKSizeI(1280, 720));
            return Measure(host, window);
        }
        catch (NoDisplayException)
        {
            Console.Error.WriteLine($"{Name} is skipped: it needs a display.");
            return [];
        }
    }

    private static Reading[] Measure(HeadlessHost host, GameWindow window)
    {
        window.WaitForVerticalBlank(false);
        window.PumpEvents();
        var chips = Swarm.Build();
        var backdrop = Rasterise(Swarm.Backdrop, Display.Size);
        var pictures = Enumerable
            .Range(0, Swarm.Count)
            .Select(Swarm.SpriteOf)
            .Distinct()
            .Select(name => Rasterise(name, new Vector2(Swarm.ChipSide)))
            .ToArray();

        // The renderer smooths the edges of a turned sprite, so the same picture needs that here too.
        using var softEdges = new SKPaint { IsAntialias = true };

        FrameCost.WarmUp(GameFrame, BareFrame);
        var costs = FrameCost.Compare(frames: 300, GameFrame, BareFrame);
        var (game, bare) = (costs[0], costs[1]);
        return
        [
            new($"frame ({window.DrawnWith})", game.Milliseconds, "ms"),
            new("bare loop", bare.Milliseconds, "ms"),
            new("frame / bare loop", game.Milliseconds / bare.Milliseconds, "times", Budget: 1.3),
            new("allocated a frame", game.Bytes, "bytes", Budget: 0),
            new("memory", Environment.WorkingSet / 1e6, "MB"),
        ];

        void GameFrame()
        {
            window.PumpEvents();
            host.Step();
            window.FollowInputHost();
            Renderer.Draw(window.BeginFrame());
            window.Present();
        }

        void BareFrame()
        {
            var canvas = window.BeginFrame();
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(backdrop, 0, 0, smooth);
            for (var i = 0; i < chips.Length; i++)
            {
                canvas.Translate(
                    Display.Width / 2f + chips[i].LocalPosition.X,
                    Display.Height / 2f - chips[i].LocalPosition.Y
                );
                canvas.RotateDegrees(-chips[i].LocalRotation);
                canvas.DrawImage(
                    pictures[i % pictures.Length],
                    -Swarm.ChipSide / 2,
                    -Swarm.ChipSide / 2,
                    smooth,
                    softEdges
                );
                canvas.ResetMatrix();
            }
            window.Present();
        }
    }

    private static SKImage Rasterise(string sprite, Vector2 size)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Content.ReadText($"art/{sprite}.svg")!)!;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
