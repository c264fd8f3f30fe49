using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

public class RasterCacheTests : EngineTest
{
    /// <summary>
    /// While a picture's raster at rest is made on another thread, a zooming picture makes do with a small one only if
    /// the one on its way is much larger than it is drawn now; near that size, a raster to make do with costs as much
    /// as the one on its way, in the frame, so it is made as if none were on its way.
    /// </summary>
    [Theory]
    // Growing from far below its size at rest, as a springing popup's landscape does: twice its size now.
    [InlineData(0.25f, 4, 0.5f)]
    [InlineData(0.5f, 1.2f, 1)]
    // Growing near its size at rest.
    [InlineData(1.5f, 1.8f, 0)]
    [InlineData(1, 1.9f, 0)]
    [InlineData(0.5f, 0.9f, 0)]
    // Shrinking to its size at rest, as a level's backdrop zooms in as the level opens.
    [InlineData(1.3f, 1, 0)]
    public void AZoomingPictureMakesDoWithASmallRasterOnlyWhileTheOneMadeAheadIsMuchLarger(
        float drawn,
        float awaited,
        float standIn
    )
    {
        var asBefore = Picture().For(drawn, isZooming: true).Scale;
        var picture = Picture();
        picture.Awaited = awaited;
        var made = RasterCache.Made;

        var raster = picture.For(drawn, isZooming: true);

        Assert.Equal(made + 1, RasterCache.Made);
        Assert.Equal(standIn == 0 ? asBefore : standIn, raster.Scale);
    }

    /// <summary>
    /// A picture at rest drawn a little larger than its raster, while one that serves it is made on another thread (a
    /// button's face as it lifts under the pointer), makes do with the raster it has rather than make the one on its
    /// way in the frame as well. Without one near enough, or with none on its way, it makes one.
    /// </summary>
    [Theory]
    [InlineData(1, 1.03f, 1.03f, 1)]
    [InlineData(1, 1.03f, 0, 0)]
    [InlineData(0, 1.03f, 1.03f, 0)]
    [InlineData(1, 1.6f, 1.6f, 0)]
    public void APictureAtRestMakesDoWithTheRasterItHasWhileOneThatServesItIsOnItsWay(
        float has,
        float drawn,
        float awaited,
        float standIn
    )
    {
        var picture = Picture();
        if (has > 0)
            picture.For(has, isZooming: false);
        picture.Awaited = awaited;
        var made = RasterCache.Made;

        var raster = picture.For(drawn, isZooming: false);

        Assert.Equal(standIn == 0 ? made + 1 : made, RasterCache.Made);
        if (standIn > 0)
            Assert.Equal(standIn, raster.Scale);
    }

    private static RasterCache Picture() => new(new Vector2(40, 40), canvas => canvas.Clear(SKColors.Red));
}
