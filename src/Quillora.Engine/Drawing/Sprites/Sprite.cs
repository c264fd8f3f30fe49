using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>The borders of a nine-slice picture, which keep their size while the middle stretches.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>A picture. Getting one is cheap: nothing is parsed or rasterised until it is drawn.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite?> known = [];
    private static readonly HashSet<string> reported = [];

    private readonly SvgArt? art;

    private Sprite(string name, Slice slice, RasterCache picture, SvgArt? art = null) =>
        (Name, Slice, Picture, this.art) = (name, slice, picture, art);

    public string Name { get; }

    /// <summary>In canvas units for art, in pixels for photographs.</summary>
    public Vector2 Size => Picture.Size;

    public Slice Slice { get; }

    internal RasterCache Picture { get; }

    /// <summary>
    /// By its path under <c>content/art</c> without ".svg", and optionally a palette: "ui/button@title". A name without
    /// a picture is logged once and gives an empty sprite.
    /// </summary>
    public static Sprite Named(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        if (reported.Add(name))
            Logger.Error($"There is no sprite \"{name}\".");
        return new Sprite(name, default, new RasterCache(Vector2.One, _ => { }) { MaxScale = 1 });
    }

    /// <summary>Null, and no complaint, when there is no such picture.</summary>
    public static Sprite? Find(string name)
    {
        if (!known.TryGetValue(name, out var sprite))
            known[name] = sprite = SvgArt.Open(name) is { } art ? FromArt(name, art) : null;
        return sprite;
    }

    /// <summary>From a PNG or JPEG file; null when the bytes are not a picture.</summary>
    /// <remarks>
    /// Skia keeps a copy of the bytes for as long as the sprite lives, to make its rasters from: for a picture whose
    /// file stays on disk, <see cref="FromFile"/> keeps nothing.
    /// </remarks>
    public static Sprite? FromBytes(ReadOnlySpan<byte> bytes, string name = "") =>
        Photograph(bytes) is { } image ? Photograph(name, image, canvas => DrawPhotograph(canvas, image)) : null;

    /// <summary>
    /// As <see cref="FromBytes"/>, for a picture whose file stays where it is, such as a clip's strip of frames,
    /// which runs to megabytes: only its size is taken from <paramref name="bytes"/>, and each raster of it has the
    /// file read again by <paramref name="readAgain"/>, on the thread that makes the raster. Nothing of the file is held
    /// in between. A file gone, or no longer a picture of that size, leaves the raster empty.
    /// </summary>
    public static Sprite? FromFile(ReadOnlySpan<byte> bytes, Func<ReadOnlyMemory<byte>> readAgain, string name = "")
    {
        if (Photograph(bytes) is not { } image)
            return null;
        var (width, height) = (image.Width, image.Height);
        using (image)
            return Photograph(
                name,
                image,
                canvas =>
                {
                    using var again = Photograph(readAgain().Span);
                    if (again is null || again.Width != width || again.Height != height)
                        return;
                    // Decoded here rather than on the way to the canvas, where Skia would keep the decoded pixels,
                    // as large as the raster, in a cache of its own beside it.
                    using var decoded = again.ToRasterImage(ensurePixelData: true);
                    if (decoded is not null)
                        DrawPhotograph(canvas, decoded);
                }
            );
    }

    /// <summary>
    /// Has sprites rasterised on another thread, so that their first appearance costs no frame.
    /// <paramref name="scale"/> is their size on the reference canvas over their own.
    /// </summary>
    public static void Warm(IEnumerable<string> names, float scale = 1)
    {
        foreach (var name in names)
            SpriteWarmer.Request(Named(name), scale);
    }

    /// <summary>
    /// The code that turns art into pictures, for a start-up that has code compiled ahead: the first picture of each
    /// kind of drawing (a gradient, a clip, a shadow) otherwise waits for the reader's code for it to compile.
    /// </summary>
    public static List<System.Reflection.Assembly> ReaderCode() => SvgArt.ReaderCode();

    /// <summary>
    /// The drawing of a picture's art as the game reads it from its SVG file, in Skia's picture format: for art that
    /// must show before the SVG reader is ready, this ships beside the file, at <see cref="RecordingFile"/>, and is
    /// played back instead of reading the file. Null when there is no such art.
    /// </summary>
    public static byte[]? Record(string name) => SvgArt.Record(name);

    /// <summary>Where the recorded drawing of a picture's art ships, under <c>content/</c>.</summary>
    public static string RecordingFile(string name) => SvgArt.RecordingOf(name);

    /// <summary>
    /// Reads the picture's art on another thread, for a first picture that should not wait to read it: its first
    /// drawing then has only the rasterising left, or waits for the reading that has begun rather than doing it twice.
    /// </summary>
    public Task ReadAhead() => art is { } source ? Task.Run(source.ReadNow) : Task.CompletedTask;

    /// <summary>
    /// Lets go of the picture's pixels at every size, for a picture that will not be shown again for a long while
    /// (the splash's, once it has melted away): the engine would otherwise keep them until they went unused for a
    /// minute. Drawn again, it is rasterised again.
    /// </summary>
    public void LetGo() => Picture.Release();

    /// <summary>
    /// Has the art of pictures that are about to be wanted, at sizes not yet known, read on another thread, after the
    /// rasters asked for: their first drawing then has only the rasterising left. What was read stays read; names
    /// without a picture are left out.
    /// </summary>
    public static void ReadAhead(IEnumerable<string> names) =>
        // Found here: the sprites' names are the main thread's to look up.
        SpriteWarmer.Read(names.Select(Find).Select(sprite => sprite?.art).OfType<SvgArt>());

    /// <summary>
    /// Forgets every sprite named so far, so that each is read from its file again when next named: for a tool whose
    /// pictures must not depend on what was drawn before them in the same process.
    /// </summary>
    public static void ForgetAll()
    {
        known.Clear();
        sheets.Clear();
    }

    public override string ToString() => Name;

    /// <summary>Whether its art has been parsed; a photograph has none to parse.</summary>
    internal bool IsRead => art?.IsRead ?? true;

    private static readonly SKSamplingOptions photographSampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private static SKImage? Photograph(ReadOnlySpan<byte> bytes) =>
        bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);

    private static Sprite Photograph(string name, SKImage image, Action<SKCanvas> paint) =>
        new(
            name,
            default,
            new RasterCache(new Vector2(image.Width, image.Height), paint) { MaxScale = 1, Name = name }
        );

    internal static Sprite FromArt(string name, SvgArt art) =>
        new(name, art.Slice, new RasterCache(art.Size, art.Paint) { Name = name }, art);

    internal static void Reset() => reported.Clear();

    /// <summary>
    /// Pictures side by side in one, a gap between them, for what draws several in one call, such as the particles
    /// of a system: each call is a fixed cost to the GPU, however few pixels it fills. Up to four go in a row, more in
    /// rows about as many as they are long. Null when one of them is not art, or there are fewer than two.
    /// </summary>
    /// <param name="pictures">The pictures, left to right and row by row.</param>
    /// <param name="widths">
    /// How wide each is on the sheet, for pictures that are drawn at sizes unlike their own, so that none takes more
    /// pixels than the others; their own widths when null.
    /// </param>
    /// <param name="light">
    /// Those that add their light to what lies beneath, as a glow does, beside the others in the same call: their
    /// pixels keep their colour and have no opacity, so that drawn over an opaque frame as the others are they add to
    /// it, as they would drawn on their own to add (<see cref="Graphic.Additive"/>).
    /// </param>
    /// <returns>The sheet, and where each picture lies on it, in its units.</returns>
    internal static (Sprite Sheet, Box[] Parts)? SheetOf(
        Sprite[] pictures,
        float[]? widths = null,
        bool[]? light = null
    )
    {
        if (pictures.Length < 2 || Array.Exists(pictures, picture => picture.art is null || picture.Size.X <= 0))
            return null;
        var isLight = (int i) => light is not null && light[i];
        var sizes = pictures.Select((picture, i) => picture.Size * (widths is null ? 1 : widths[i] / picture.Size.X));
        var parts = new Box[pictures.Length];
        var gap = sizes.Max(size => size.X) / 4;
        var (perRow, width, height, row) = (Math.Max(4, (int)MathF.Ceiling(MathF.Sqrt(pictures.Length))), 0f, 0f, 0f);
        foreach (var (i, size) in sizes.Index())
        {
            if (i % perRow == 0)
                (row, height) = (height + (i == 0 ? 0 : gap), height + (i == 0 ? 0 : gap));
            var left = i % perRow == 0 ? 0 : parts[i - 1].Max.X + gap;
            parts[i] = new Box(new Vector2(left, row), size);
            (width, height) = (MathF.Max(width, parts[i].Max.X), MathF.Max(height, parts[i].Max.Y));
        }
        var name = string.Join('|', pictures.Select((picture, i) => Named(i, picture.Name)));
        if (!sheets.TryGetValue(name, out var sheet))
        {
            // A margin for a part's pixels, which may end a pixel beyond its own rounded edge.
            var size = new Vector2(width, height) + new Vector2(gap / 4);
            var finish = light is null || !light.Contains(true) ? null : (Action<SKPixmap, Vector2>)AsLight;
            sheets[name] = sheet = new Sprite(
                name,
                default,
                new RasterCache(size, Paint) { Name = name, Finish = finish }
            );
        }
        return (sheet, parts);

        string Named(int i, string picture) =>
            (widths is null ? picture : $"{picture}:{widths[i]}") + (isLight(i) ? "+light" : "");

        // Each on whole pixels and kept within them, as in a sprite's own raster, so that its edges are as crisp.
        void Paint(SKCanvas canvas)
        {
            var scale = new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY);
            for (var i = 0; i < pictures.Length; i++)
            {
                var pixels = PixelsOf(parts[i], scale);
                canvas.Save();
                canvas.ClipRect(
                    SKRect.Create(
                        pixels.Min.X / scale.X,
                        pixels.Min.Y / scale.Y,
                        pixels.Width / scale.X,
                        pixels.Height / scale.Y
                    )
                );
                canvas.Translate(pixels.Min.X / scale.X, pixels.Min.Y / scale.Y);
                var fit = pixels.Size / scale / pictures[i].Size;
                canvas.Scale(fit.X, fit.Y);
                pictures[i].art!.Paint(canvas);
                canvas.Restore();
            }
        }

        void AsLight(SKPixmap pixels, Vector2 scale)
        {
            for (var i = 0; i < pictures.Length; i++)
                if (isLight(i))
                    Unseen(pixels, PixelsOf(parts[i], scale));
        }
    }

    /// <summary>
    /// The whole pixels that a part of a sheet takes in a raster of it, that many pixels to a unit: from where it begins,
    /// rounded, as many as the sprite's own raster would have at that scale, so that over the same pixels it looks the
    /// same.
    /// </summary>
    internal static Box PixelsOf(Box part, Vector2 scale) =>
        new(Vector2.Round(part.Min * scale), Vector2.Max(Vector2.Round(part.Size * scale), Vector2.One));

    // Keeps the colours of a box of pixels and takes away their opacity.
    private static void Unseen(SKPixmap pixels, Box box)
    {
        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return;
        var (right, bottom) = (Math.Min((int)box.Max.X, pixels.Width), Math.Min((int)box.Max.Y, pixels.Height));
        var bytes = pixels.GetPixelSpan<byte>();
        for (var y = Math.Max(0, (int)box.Min.Y); y < bottom; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, pixels.RowBytes);
            for (var x = Math.Max(0, (int)box.Min.X); x < right; x++)
                row[x * 4 + 3] = 0;
        }
    }

    private static readonly Dictionary<string, Sprite> sheets = [];

    /// <summary>
    /// Draws a photograph at the canvas's scale, halved first as often as it is more than twice as large as that, so
    /// that each pixel drawn still takes in all those beneath it, as from Skia's mipmaps. Skia's own sampling of those
    /// took 20 to 30 ms for a popup's picture on the CPU, in the frame that first shows it when it is not made ahead;
    /// the halvings take well under one, and look the same.
    /// </summary>
    private static void DrawPhotograph(SKCanvas canvas, SKImage image)
    {
        var shrink = MathF.Min(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY);
        var (source, halved) = (image, (SKImage?)null);
        while (shrink < 0.5f && source.Width > 1 && source.Height > 1)
        {
            var half = new SKImageInfo((source.Width + 1) / 2, (source.Height + 1) / 2);
            using var surface = SKSurface.Create(half);
            surface.Canvas.Scale(half.Width / (float)source.Width, half.Height / (float)source.Height);
            surface.Canvas.DrawImage(source, 0, 0, photographSampling);
            shrink *= source.Width / (float)half.Width;
            halved?.Dispose();
            source = halved = surface.Snapshot();
        }
        canvas.Save();
        canvas.Scale(image.Width / (float)source.Width, image.Height / (float)source.Height);
        canvas.DrawImage(source, 0, 0, photographSampling);
        canvas.Restore();
        halved?.Dispose();
    }
}
