using SkiaSharp;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// The bare loop's pictures, rasterised by the bench and handed to each item's process as plain pixels, so that the
/// bare loop reads no art there: the game's art reader stays as cold as a player's first start has it.
/// </summary>
internal static class BarePictures
{
    public static void Save(string folder, SKSizeI size)
    {
        Display.Resize(size.Width, size.Height);
        foreach (var (sprite, side) in BareLoop.ScatteredPictures)
        {
            using var image = WindowFrames.Rasterise(sprite, side);
            using var pixels = image.PeekPixels();
            using var file = File.Create(PathOf(folder, sprite, side));
            using var writer = new BinaryWriter(file);
            writer.Write(pixels.Width);
            writer.Write(pixels.Height);
            writer.Write((int)pixels.ColorType);
            writer.Write((int)pixels.AlphaType);
            writer.Write(pixels.GetPixelSpan());
        }
    }

    /// <summary>Reads the pictures that <see cref="Save"/> wrote, for <see cref="BareLoop.Scattered"/>.</summary>
    public static Func<string, Vector2, SKImage> From(string folder) =>
        (sprite, side) =>
        {
            using var reader = new BinaryReader(File.OpenRead(PathOf(folder, sprite, side)));
            var info = new SKImageInfo(
                reader.ReadInt32(),
                reader.ReadInt32(),
                (SKColorType)reader.ReadInt32(),
                (SKAlphaType)reader.ReadInt32()
            );
            var bytes = reader.ReadBytes(info.BytesSize);
            return SKImage.FromPixelCopy(info, bytes)
                ?? throw new InvalidDataException($"The bare loop's picture of {sprite} is damaged.");
        };

    private static string PathOf(string folder, string sprite, Vector2 side) =>
        Path.Combine(folder, $"{sprite.Replace('/', '-')}-{side.X:0}x{side.Y:0}.pixels");
}
