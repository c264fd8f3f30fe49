using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.Engine.Drawing;

/// <summary>
/// An SVG file in one palette. Only its root element is read until it is first painted. Art that the game must show
/// before the SVG reader is ready ships its drawing recorded beside it as well, in Skia's own picture format (made by
/// the tools' <c>record-art</c> command, and checked against the SVG by the tests): that drawing is played back instead,
/// with nothing parsed.
/// </summary>
internal sealed class SvgArt
{
    // The parser makes no promise about threads, and sprites are warmed on another thread.
    private static readonly Lock parsing = new();

    private readonly Lazy<SKPicture?> drawing;

    private SvgArt(string name, Vector2 size, Slice slice, Func<string> source, string? recording = null)
    {
        (Size, Slice) = (size, slice);
        drawing = new Lazy<SKPicture?>(() => Played(name, recording) ?? Parse(name, source));
    }

    /// <summary>Files that turned out to be damaged, for the main thread to log.</summary>
    public static ConcurrentQueue<string> Failures { get; } = [];

    public Vector2 Size { get; }
    public Slice Slice { get; }

    /// <summary>The SVG reader's own code and that of the libraries it reads and records with.</summary>
    public static List<Assembly> ReaderCode()
    {
        List<Assembly> found = [typeof(SKSvg).Assembly];
        for (var i = 0; i < found.Count; i++)
            foreach (var name in found[i].GetReferencedAssemblies())
                if (IsReaders(name) && !found.Exists(known => known.GetName().Name == name.Name))
                    found.Add(Assembly.Load(name));
        return found;

        static bool IsReaders(AssemblyName name) =>
            name.Name is { } own && (own.StartsWith("Svg.", StringComparison.Ordinal) || own == "ShimSkiaSharp");
    }

    /// <summary>Null when the file or the palette does not exist.</summary>
    public static SvgArt? Open(string name)
    {
        var parts = name.Split('@', 2);
        return Content.ReadText($"art/{parts[0]}.svg") is { } text
            ? Read(name, text, parts.ElementAtOrDefault(1), parts.Length == 1 ? RecordingOf(name) : null)
            : null;
    }

    /// <summary>Where the recorded drawing of a file's art ships, if it ships one, by the art's name under <c>content/art</c>.</summary>
    public static string RecordingOf(string name) => $"art/{name}.skp";

    /// <summary>
    /// The drawing of the art, read from its SVG file as the game draws it, in Skia's picture format: what the
    /// recording that ships beside the file must hold. Null when there is no such file or it cannot be read.
    /// </summary>
    public static byte[]? Record(string name)
    {
        if (Content.ReadText($"art/{name}.svg") is not { } text)
            return null;
        using var picture = Parse(name, () => text);
        using var data = picture?.Serialize();
        return data?.ToArray();
    }

    public static SvgArt? Read(string name, string text, string? palette = null, string? recording = null)
    {
        try
        {
            using var root = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Ignore });
            root.MoveToContent();
            var own = root["data-palette"];
            if (palette is not null && !(Palettes.Has(own) && Palettes.Has(palette)))
                return null;
            float[] size = [.. Numbers(root["width"]), .. Numbers(root["height"])];
            if ((size.Length == 2 ? size : Numbers(root["viewBox"])) is not [.., > 0 and var width, > 0 and var height])
                return null;
            var slice = Numbers(root["data-slice"]) is [var l, var t, var r, var b] ? new Slice(l, t, r, b) : default;
            return new SvgArt(
                name,
                new(width, height),
                slice,
                () => palette is null ? text : Palettes.Swap(text, own!, palette),
                recording
            );
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Parses the file now, on this thread, unless another has; a later paint finds it done.</summary>
    public void ReadNow() => _ = drawing.Value;

    /// <summary>Whether the file has been parsed, or has been found damaged.</summary>
    public bool IsRead => drawing.IsValueCreated;

    public void Paint(SKCanvas canvas)
    {
        if (drawing.Value is { } picture)
            canvas.DrawPicture(picture);
    }

    /// <summary>The recorded drawing, when one ships; needs no lock, since it involves no SVG reader.</summary>
    private static SKPicture? Played(string name, string? recording)
    {
        if (recording is null || Content.ReadBytes(recording) is not { } bytes)
            return null;
        if (SKPicture.Deserialize(bytes) is { } picture)
            return picture;
        Failures.Enqueue(
            $"The recorded drawing of the sprite \"{name}\" cannot be read; it is drawn from its art instead."
        );
        return null;
    }

    private static SKPicture? Parse(string name, Func<string> source)
    {
        try
        {
            lock (parsing)
            {
                // Recorded afresh so that the parsed document, which is many times larger, can go.
                using var svg = SKSvg.CreateFromSvg(source());
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
                return recorder.EndRecording();
            }
        }
        catch (Exception exception)
        {
            Failures.Enqueue($"The sprite \"{name}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    private static float[] Numbers(string? text) =>
        Array.ConvertAll(
            (text ?? "")
                .Replace("px", "", StringComparison.Ordinal)
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
