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
        Photograph(bytes) is { } image
            ? Photograph(name, image, canvas => canvas.DrawImage(image, 0, 0, photographSampling))
            : null;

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
                        canvas.DrawImage(decoded, 0, 0, photographSampling);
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

    private static readonly SKSamplingOptions photographSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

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
    /// of a system: each call is a fixed cost to the GPU, however few pixels it fills. Null when one of them is not
    /// art, or there are fewer than two.
    /// </summary>
    /// <returns>The sheet, and where each picture begins along it, in its units.</returns>
    internal static (Sprite Sheet, float[] Lefts)? SheetOf(Sprite[] pictures)
    {
        if (pictures.Length < 2 || Array.Exists(pictures, picture => picture.art is null || picture.Size.X <= 0))
            return null;
        var name = string.Join('|', pictures.Select(picture => picture.Name));
        var gap = pictures.Max(picture => picture.Size.X) / 4;
        var lefts = new float[pictures.Length];
        var width = -gap;
        for (var i = 0; i < pictures.Length; i++)
        {
            lefts[i] = width + gap;
            width = lefts[i] + pictures[i].Size.X;
        }
        if (!sheets.TryGetValue(name, out var sheet))
        {
            var size = new Vector2(width, pictures.Max(picture => picture.Size.Y));
            sheets[name] = sheet = new Sprite(name, default, new RasterCache(size, Paint) { Name = name });
        }
        return (sheet, lefts);

        void Paint(SKCanvas canvas)
        {
            for (var i = 0; i < pictures.Length; i++)
            {
                canvas.Save();
                canvas.Translate(lefts[i], 0);
                pictures[i].art!.Paint(canvas);
                canvas.Restore();
            }
        }
    }

    private static readonly Dictionary<string, Sprite> sheets = [];
}
