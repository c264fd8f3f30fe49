using SkiaSharp;

namespace Quillora.Testing.Hosting;

/// <summary>Writes pictures for people to look at, trading a little size for speed.</summary>
public static class Png
{
    public static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        using var pixels = picture.PeekPixels();
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }
}
