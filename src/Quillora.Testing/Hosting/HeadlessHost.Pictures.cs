using SkiaSharp;

namespace Quillora.Testing.Hosting;

public partial class HeadlessHost
{
    /// <summary>Draws the game as it is now. Nothing is drawn at any other time.</summary>
    public SKBitmap Screenshot()
    {
        var picture = new SKBitmap(Display.Width, Display.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        Layout.SettleAll();
        Renderer.Draw(canvas);
        return picture;
    }

    public void SaveScreenshot(string path)
    {
        using var picture = Screenshot();
        Png.Save(picture, path);
    }
}
