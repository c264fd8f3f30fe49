namespace Quillora.Engine.Tests.Drawing;

/// <summary>Art that ships its drawing recorded beside it: the recording is played back, and draws what the art does.</summary>
public sealed class RecordedArtTests : EngineTest
{
    private const string Splash = "backdrops/splash";

    private static readonly string splashText = Content.ReadText($"art/{Splash}.svg")!;

    /// <summary>The same size as the splash, and nothing in it.</summary>
    private static readonly string blank = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1280" height="1280"></svg>
        """;

    // Covering a window of either shape, the backdrop is scaled up and cropped, its edges between pixels; the logo and
    // the mascot grow in over it, rasterised at whatever size they have reached.
    [Theory]
    [InlineData(Splash, 720, 1280)]
    [InlineData(Splash, 1280, 720)]
    [InlineData(Splash, 333, 500)]
    [InlineData("brand/logo", 660, 257)]
    [InlineData("brand/logo", 97, 38)]
    [InlineData("backdrops/mascot-cheer", 260, 276)]
    [InlineData("backdrops/mascot-cheer", 71, 75)]
    public void AShippedRecordingRastersAsItsArtDoes(string name, int width, int height)
    {
        var text = Content.ReadText($"art/{name}.svg")!;
        var read = SvgArt.Read(name, text)!;
        var played = SvgArt.Read(name, text, recording: SvgArt.RecordingOf(name))!;
        var scale = MathF.Max(width / read.Size.X, height / read.Size.Y);
        Assert.Equal(Pixels(read, scale), Pixels(played, scale));
    }

    [Fact]
    public void ARecordingIsDrawnInsteadOfTheArt()
    {
        var played = SvgArt.Read(Splash, blank, recording: SvgArt.RecordingOf(Splash))!;
        Assert.Equal(Pixels(SvgArt.Read(Splash, splashText)!, 0.25f), Pixels(played, 0.25f));
        Assert.NotEqual(Pixels(SvgArt.Read(Splash, blank)!, 0.25f), Pixels(played, 0.25f));
    }

    [Fact]
    public void ADamagedRecordingIsReportedAndTheArtDrawnInstead()
    {
        SvgArt.Failures.Clear();
        var art = SvgArt.Read(Splash, splashText, recording: "art/palettes.json")!;
        Assert.Equal(Pixels(SvgArt.Read(Splash, splashText)!, 0.25f), Pixels(art, 0.25f));
        Assert.True(SvgArt.Failures.TryDequeue(out var failure));
        Assert.Contains(Splash, failure, StringComparison.Ordinal);
        Assert.Empty(SvgArt.Failures);
    }

    private static byte[] Pixels(SvgArt art, float scale)
    {
        using var raster = new RasterCache(art.Size, art.Paint).Rasterise(scale);
        using var pixels = raster.ImageFor(gpu: null).PeekPixels();
        Assert.True(pixels.Width > 1 && pixels.Height > 1);
        return pixels.GetPixelSpan().ToArray();
    }
}
