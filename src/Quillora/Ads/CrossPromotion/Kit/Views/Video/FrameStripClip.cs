using System.Text;
using System.Text.Json;

namespace Orvane.CrossPromotion.Views.Video;

/// <summary>
/// The house ads' video: one line of JSON that tells how the frames lie, then a PNG that holds them row by row.
/// <c>{"frames":24,"fps":12,"columns":6,"sound":"clip name or empty"}</c>
/// </summary>
public sealed class FrameStripClip
{
    private FrameStripClip(Sprite strip, ClipHeader header)
    {
        Strip = strip;
        Frames = Math.Max(1, header.frames);
        Fps = header.fps > 0 ? header.fps : 12;
        Columns = Math.Clamp(header.columns, 1, Frames);
        Rows = (Frames + Columns - 1) / Columns;
        Sound = header.sound ?? "";
    }

    public Sprite Strip { get; }
    public int Frames { get; }
    public float Fps { get; }
    public int Columns { get; }
    public int Rows { get; }
    public string Sound { get; }

    public float Length => Frames / Fps;
    public int Width => (int)(Strip.Size.X / Columns);
    public int Height => (int)(Strip.Size.Y / Rows);

    /// <summary>Null for anything that is not such a clip.</summary>
    /// <param name="readAgain">
    /// Reads the clip's file again, for a clip whose file stays where it is: the strip then keeps none of its bytes, a
    /// few megabytes, while the clip waits to be shown, and reads them again whenever a raster of it is made.
    /// </param>
    public static FrameStripClip? Read(byte[] bytes, Func<byte[]?>? readAgain = null)
    {
        var end = Array.IndexOf(bytes, (byte)'\n');
        if (end <= 0)
            return null;
        try
        {
            var header = JsonSerializer.Deserialize<ClipHeader>(Encoding.UTF8.GetString(bytes, 0, end));
            var png = bytes.AsSpan(end + 1);
            return
                header is not null
                && (readAgain is null ? Sprite.FromBytes(png) : Sprite.FromFile(png, () => StripOf(readAgain())))
                    is { } strip
                ? new FrameStripClip(strip, header)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static byte[] Write(int frames, float fps, int columns, string sound, ReadOnlySpan<byte> png)
    {
        var line = HeaderLine(frames, fps, columns, sound);
        // In one piece: a clip's strip runs to megabytes, and every copy of it is one more for the collector.
        var clip = GC.AllocateUninitializedArray<byte>(line.Length + png.Length);
        line.CopyTo(clip, 0);
        png.CopyTo(clip.AsSpan(line.Length));
        return clip;
    }

    /// <summary>The first line of a clip, which the strip's PNG follows.</summary>
    public static byte[] HeaderLine(int frames, float fps, int columns, string sound) =>
        Encoding.UTF8.GetBytes(
            JsonSerializer.Serialize(
                new ClipHeader
                {
                    frames = frames,
                    fps = fps,
                    columns = columns,
                    sound = sound,
                }
            ) + "\n"
        );

    /// <summary>The part of the strip that shows frame <paramref name="frame"/>, as fractions from its bottom left.</summary>
    public Box FrameUv(int frame)
    {
        frame = Math.Clamp(frame, 0, Frames - 1);
        var (row, column) = Math.DivRem(frame, Columns);
        return new Box((float)column / Columns, 1 - (row + 1f) / Rows, 1f / Columns, 1f / Rows);
    }

    // The PNG after the first line; nothing when the file is gone.
    private static ReadOnlyMemory<byte> StripOf(byte[]? clip) =>
        clip is null ? default : clip.AsMemory(Array.IndexOf(clip, (byte)'\n') + 1);

    private sealed class ClipHeader
    {
        public int frames { get; set; }
        public float fps { get; set; }
        public int columns { get; set; }
        public string? sound { get; set; }
    }
}
