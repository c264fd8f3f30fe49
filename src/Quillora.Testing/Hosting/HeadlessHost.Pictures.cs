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

    /// <summary>
    /// Waits until the raster thread has made what the game has asked of it ahead so far. A drawn frame hands what was
    /// asked for to that thread, which takes one batch at a time, and what is asked for while it is at work waits for
    /// the frame after it ends: so two rounds of a frame and a wait.
    /// </summary>
    public async Task DrawnAhead()
    {
        for (var round = 0; round < 2; round++)
        {
            Screenshot().Dispose();
            await Renderer.Warming;
        }
    }

    public void SaveScreenshot(string path)
    {
        using var picture = Screenshot();
        Png.Save(picture, path);
    }
}
