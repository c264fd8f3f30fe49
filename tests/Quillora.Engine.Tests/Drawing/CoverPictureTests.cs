/*
 * Draws one sprite twice, first straight onto a bitmap through CoverPicture and then as a covering
 * Image in the scene, and holds both to the same bytes and the same cached raster.
 */
using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

public sealed class CoverPictureTests : DrawingTest
{
    [Fact]
    public void TheWindowsFirstPictureIsWhatTheSceneThenDrawsFromTheSameRaster()
    {
        var hills = Hills();
        using var early = new SKBitmap(200, 200);
        using (var canvas = new SKCanvas(early))
            Assert.True(CoverPicture.Begin(hills)!.Draw(canvas));

        // Read after the first drawing, so that its raster is already counted and another made by
        // the scene would show.
        var made = RasterCache.Made;
        Put(new Image { Sprite = hills, Fit = ImageFit.Cover }, 200, 200);
        Draw();
        Assert.Equal(made, RasterCache.Made);
        Assert.Equal(early.Bytes, Frame());
    }

    // Wider than the screen, so that covering it crops both sides, and its edges fall between pixels.
    private static Sprite Hills()
    {
        // Covering 200 × 200 scales this by 5 to 305 × 200, which crops 52.5 pixels on either
        // side.
        const string text = """
            <svg xmlns="http://www.w3.org/2000/svg" width="61" height="40">
              <defs><linearGradient id="sky" x2="0" y2="1"><stop offset="0" stop-color="#38c"/><stop offset="1" stop-color="#fff"/></linearGradient></defs>
              <rect width="61" height="40" fill="url(#sky)"/>
              <circle cx="20" cy="31" r="17" fill="#4a4"/>
              <circle cx="47" cy="35" r="13.3" fill="#fd3" opacity="0.7"/>
            </svg>
            """;
        return Sprite.FromArt("hills", SvgArt.Read("hills", text)!);
    }
}
