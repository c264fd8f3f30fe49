using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

/// <summary>A display of 200 × 200 pixels on which a world unit is a pixel and the origin is in the middle.</summary>
public abstract class DrawingTest : EngineTest
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private readonly SKBitmap pixels = new(200, 200);
    private readonly SKCanvas canvas;

    protected DrawingTest()
    {
        Display.Resize(200, 200);
        canvas = new SKCanvas(pixels);
        Camera = Put(new Camera { HalfHeight = 100, IsMain = true });
    }

    protected Camera Camera { get; }

    public override void Dispose()
    {
        canvas.Dispose();
        pixels.Dispose();
        base.Dispose();
    }

    protected static T Put<T>(T component, float width = 100, float height = 100, Node? parent = null)
        where T : Component
    {
        (parent ?? Stage.Root).AddChild(new Node("Node") { Size = new(width, height) }.With(component));
        return component;
    }

    /// <summary>40 × 40: red and green above, blue and white below.</summary>
    protected static Sprite Quarters(string attributes = "") =>
        Svg(
            """<path d="M0 0h40v40H0z" fill="#fff"/><path d="M0 0h20v20H0z" fill="#f00"/>"""
                + """<path d="M20 0h20v20H20z" fill="#0f0"/><path d="M0 20h20v20H0z" fill="#00f"/>""",
            attributes
        );

    protected static Sprite Svg(string body, string attributes = "", string? palette = null)
    {
        var text = $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" {attributes}>{body}</svg>""";
        return Sprite.FromArt("test", SvgArt.Read("test", text, palette)!);
    }

    protected void Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            Renderer.Draw(canvas);
        }
    }

    protected SKColor At(int x, int y) => pixels.GetPixel(100 + x, 99 - y);

    /// <summary>The whole of the last frame drawn.</summary>
    protected byte[] Frame() => pixels.Bytes;

    /// <summary>The colours at some points by their initials: Red, Green, Blue, White, blacK, or ? for another.</summary>
    protected string Seen(params (int X, int Y)[] points) =>
        string.Concat(
            points.Select(point =>
                ((uint)At(point.X, point.Y) & 0xffffff) switch
                {
                    0xff0000 => 'R',
                    0x00ff00 => 'G',
                    0x0000ff => 'B',
                    0xffffff => 'W',
                    0 => 'K',
                    _ => '?',
                }
            )
        );

    /// <summary>Top left, top right, bottom left, bottom right.</summary>
    protected string Corners(int reach) => Seen((-reach, reach), (reach, reach), (-reach, -reach), (reach, -reach));

    /// <summary>The box around all pixels of a colour.</summary>
    protected Box Extent(Color color)
    {
        var found = (
            from x in Enumerable.Range(-100, 200)
            from y in Enumerable.Range(-100, 200)
            where At(x, y) == color.ToSkia()
            select new Vector2(x, y)
        ).ToList();
        return Box.Between(found.Aggregate(Vector2.Min), found.Aggregate(Vector2.Max) + Vector2.One);
    }
}
