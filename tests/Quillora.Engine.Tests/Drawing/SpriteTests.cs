/*
 * Draws sprites through images and world renderers, and checks both what they look like and when
 * their pixels are made. The first tests cover fills, fits, slices, palettes, missing art and
 * photographs, by reading colours from the frame or from a raster. The later ones follow the life
 * of rasters: the count RasterCache.Made is taken before a step and compared after it, and
 * Renderer.RasterBytes tells what is still held. Work made ahead passes through a fixed order: it
 * is asked for, a draw hands it over, SpriteWarmer.Work is awaited, and a later draw takes it in.
 * The tests depend on the number of draws between these steps, so an added or dropped draw changes
 * what they prove.
 */
using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

public class SpriteTests : DrawingTest
{
    /// <summary>
    /// The letters are the top left, top right, bottom left and bottom right corners. The round
    /// fills start at the top: clockwise, 0.75 reaches all but the top left quarter, and the other
    /// way round 0.25 fills only that one.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 1, "RGBW")]
    [InlineData(ImageFill.FromLeft, 0.5f, "RKBK")]
    [InlineData(ImageFill.FromRight, 0.5f, "KGKW")]
    [InlineData(ImageFill.FromBottom, 0.5f, "KKBW")]
    [InlineData(ImageFill.FromTop, 0.5f, "RGKK")]
    [InlineData(ImageFill.Clockwise, 0.75f, "KGBW")]
    [InlineData(ImageFill.CounterClockwise, 0.25f, "RKKK")]
    public void AFillShowsItsShare(ImageFill fill, float amount, string corners)
    {
        Put(
            new Image
            {
                Sprite = Quarters(),
                Fill = fill,
                FillAmount = amount,
            }
        );
        Draw();
        Assert.Equal(corners, Corners(47));
        // The image ends 50 from the centre, so a point at 52 must stay empty at any fill.
        Assert.Equal("KKKK", Corners(52));
    }

    /// <summary>
    /// The rectangle is in shares of the picture, with y upwards. From y = 2.5 the lower half shows
    /// 2.5 to 3, which wraps to the picture's top, so blue and white come above red and green. A
    /// width of -1 from x = 1 reads it backwards and mirrors it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f, 0.5f, "RRRR")]
    [InlineData(0, 2.5f, 1, 1, "BWRG")]
    [InlineData(-0.5f, 0, 1, 1, "GRWB")]
    [InlineData(1, 0, -1, 1, "GRWB")]
    public void UvPicksAndWraps(float x, float y, float width, float height, string corners)
    {
        Put(new Image { Sprite = Quarters(), Uv = new(x, y, width, height) });
        Draw();
        Assert.Equal(corners, Corners(25));
    }

    [Fact]
    public async Task ArtReadAheadOnAnotherThreadDrawsAsArtReadInTheFrame()
    {
        var sprite = Quarters();
        var reading = sprite.ReadAhead();
        // The second ask may come while the first is still reading. Both tasks have to end, and
        // the art must still draw whole.
        var again = sprite.ReadAhead();
        await Task.WhenAll(reading, again);
        Put(new Image { Sprite = sprite });
        Draw();
        Assert.Equal("RGBW", Corners(25));
        // Reading ahead art that does not exist ends as a task like any other and does not throw;
        // what it logs is cleared here.
        await Sprite.Named("no/such-picture-here").ReadAhead();
        Errors.Clear();
    }

    [Fact]
    public async Task ArtReadAheadByNameWaitsForADrawnFrameAndTheRastersAskedForThenReadsAFileAQuietFrame()
    {
        // One name is missing and one comes twice, so only two sprites remain, in the order of
        // their first mention.
        string[] names = ["backdrops/cloud-1", "no/such-picture-here", "backdrops/cloud-2", "backdrops/cloud-1"];
        var art = names.Select(Sprite.Find).OfType<Sprite>().Distinct().ToList();
        Assert.Equal(2, art.Count);
        Sprite.ReadAhead(names);
        Sprite.Warm(["effects/dot"], scale: 1 / Display.ArtScale);
        // No frame has been drawn yet, so waiting for the work must not find any of the art read.
        await SpriteWarmer.Work;
        Assert.DoesNotContain(art, sprite => sprite.IsRead);

        // This frame rasterises a picture of its own, so the next reads nothing.
        Put(new Image { Sprite = Quarters() }, 40, 40);
        Draw();
        await SpriteWarmer.Work;
        // The first draw lets one file be read. The second reads none, because the frame before it
        // made a raster, and the third, after a quiet frame, reads the other.
        Assert.Equal([true, false], art.Select(sprite => sprite.IsRead));
        Draw();
        await SpriteWarmer.Work;
        Assert.Equal([true, false], art.Select(sprite => sprite.IsRead));

        var made = RasterCache.Made;
        Put(new SpriteRenderer("effects/dot"));
        Draw();
        // The dot was made ahead, so drawing it makes no raster and does not hold up the file
        // still to be read.
        Assert.Equal(made, RasterCache.Made);
        await SpriteWarmer.Work;
        Assert.All(art, sprite => Assert.True(sprite.IsRead));

        // What was read is not read again.
        Sprite.ReadAhead(names);
        Draw();
        // Nothing is awaited after this draw: art already read must not start new work.
        Assert.True(SpriteWarmer.Work.IsCompleted);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The art is square and the box 160 by 80. Kept in shape it is 80 square, so its red quarter
    /// is 40 by 40. Cover makes it 160 square and crops it to the box, which leaves 80 by 40 of
    /// red, the same as Stretch.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, 80, 40)]
    [InlineData(ImageFit.KeepAspect, 40, 40)]
    [InlineData(ImageFit.Cover, 80, 40)]
    public void AFitPlacesTheSprite(ImageFit fit, float quarterWidth, float quarterHeight)
    {
        Put(new Image { Sprite = Quarters(), Fit = fit }, 160, 80);
        Draw();
        Assert.True(Vector2.Distance(new(quarterWidth, quarterHeight), Extent(Red).Size) < 2);
    }

    [Theory]
    [InlineData(160, 120, 20)]
    [InlineData(160, 15, 10)]
    public void SlicedBordersKeepTheirSizeOrShrinkEvenly(float width, float height, float corner)
    {
        // The red square of 20 lies wholly within a corner of 25, so its size shows the scale of
        // the borders. In a height of 15 borders of 25 + 5 have to halve, and they halve across as
        // well, though the width has room: 20 becomes 10 both ways.
        var sprite = Svg("""<path d="M0 0h20v20H0z" fill="#f00"/>""", "data-slice='25 25 5 5'");
        // An odd height would put the edges on half pixels: 15 around 0 runs from -7.5 to 7.5.
        // Moved up by 0.5 it runs from -7 to 8, and the extent can be compared exactly.
        Put(new Image { Sprite = sprite }, width, height).Node.Position = new(0, height % 2 / 2);
        Draw();
        Assert.Equal(new Vector2(corner), Extent(Red).Size);
    }

    [Fact]
    public void AWorldSpriteFlipsTurnsTintsAndAdds()
    {
        var sprite = Put(
            new SpriteRenderer
            {
                Sprite = Quarters(),
                Scale = 2,
                FlipX = true,
            }
        );
        Draw();
        Assert.Equal("GRWB", Corners(30));
        (sprite.FlipX, sprite.Node.Rotation) = (false, 90);
        Draw();
        Assert.Equal("GWRB", Corners(30));
        // The tint multiplies: red and white come out red, while green and blue have no red in
        // them and turn black.
        sprite.Color = Red;
        Draw();
        Assert.Equal("KRRK", Corners(30));
        (sprite.Additive, Camera.ClearColor) = (true, Color.Rgb(0x00ffff));
        // Added to cyan, the red corners make white and the black ones leave cyan, which has no
        // letter of its own and reads as a question mark.
        Draw();
        Assert.Equal("?WW?", Corners(30));
    }

    [Fact]
    public void APaletteSwapsColoursByPosition()
    {
        // The colour's text starts with a # and two digits of alpha, so cutting three characters
        // leaves the six that the art needs. The art uses red's colour at index 2, and blue's
        // colour at the same index must take its place.
        var body = $"""<path d="M0 0h40v40H0z" fill="#{Palettes.ColorOf("red", 2).ToSkia().ToString()[3..]}"/>""";
        Put(new Image { Sprite = Svg(body, "data-palette='red'", "blue") });
        Draw();
        Assert.Equal(Palettes.ColorOf("blue", 2).ToSkia(), At(0, 0));
    }

    [Fact]
    public void WhatIsMissingIsLoggedOnceAndDrawsNothing()
    {
        Put(new Image("no/such"));
        Put(new Image("no/such"));
        Draw();
        Assert.Equal("K", Seen((0, 0)));
        Assert.Contains("no/such", Assert.Single(Errors).Message, StringComparison.Ordinal);
        Errors.Clear();
        // A lookup that may fail answers null, both for a name whose part after the @ is unknown
        // and for bytes that are no picture.
        Assert.Null(Sprite.Find("ui/button@nonsense"));
        Assert.Null(Sprite.FromBytes([1, 2, 3]));
    }

    [Fact]
    public void TheReaderCodeHoldsEveryLibraryThatReadingArtRuns()
    {
        var names = Sprite.ReaderCode().Select(code => code.GetName().Name).ToList();
        // A library named twice would be listed twice here, so the list has to be free of repeats
        // as well as complete.
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var library in (string[])["Svg.Skia", "Svg.Custom", "Svg.Model", "ShimSkiaSharp"])
            Assert.Contains(library, names);
        Assert.DoesNotContain(
            names,
            name => name!.StartsWith("System", StringComparison.Ordinal) || name == "SkiaSharp"
        );
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void PhotographsLoadFromBytes(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(16, 8);
        // Plain white comes through JPEG's lossy coding unchanged, so one exact extent serves both
        // formats. A pixel of the photograph is a unit of the world.
        bitmap.Erase(SKColors.White);
        var sprite = Sprite.FromBytes(bitmap.Encode(format, 100).ToArray())!;
        Put(new SpriteRenderer { Sprite = sprite });
        Draw();
        Assert.Equal(new Box(-8, -4, 16, 8), Extent(Color.White));
    }

    [Fact]
    public void APhotographFromItsFileDrawsAsFromItsBytesReadingTheFileForEachRasterAndFailsSoft()
    {
        var png = Gradient(90, 60);
        // The reader below captures this variable and not its value, so assigning to it later
        // changes what the next read finds.
        ReadOnlyMemory<byte> onDisk = png;
        var reads = 0;
        var kept = Sprite.FromBytes(png)!;
        var fromFile = Sprite.FromFile(
            png,
            () =>
            {
                reads++;
                return onDisk;
            }
        )!;
        Assert.Equal(kept.Size, fromFile.Size);
        // The size comes from the bytes given at the start; the file is not read until a raster is
        // made.
        Assert.Equal(0, reads);
        foreach (var scale in (float[])[1, 0.37f, 0.5f])
            Assert.Equal(Pixels(kept, scale), Pixels(fromFile, scale));
        // One read for each of the three scales: the file's bytes are not kept between rasters.
        Assert.Equal(3, reads);

        // Gone, no longer a picture, cut short, or another picture: an empty raster of the size it had.
        foreach (
            ReadOnlyMemory<byte> changed in (byte[][])
                [
                    [],
                    [1, 2, 3],
                    png[..60],
                    Gradient(60, 90),
                ]
        )
        {
            onDisk = changed;
            // Zero in each byte means fully transparent. The raster still has to come back without
            // an exception, whatever the file has become.
            Assert.All(Pixels(fromFile, 1), value => Assert.Equal(0, value));
        }
        // The bytes given at the start have to be a picture themselves; a reader that would return
        // a good one does not make up for them.
        Assert.Null(Sprite.FromFile([1, 2, 3], () => png));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void AShrunkPhotographTakesInEveryPixelBeneathEachOfItsOwn(float scale)
    {
        // One lit column in four: sampled only near each pixel's middle, the lit ones would be missed or doubled.
        using var bitmap = new SKBitmap(64, 16);
        for (var x = 0; x < 64; x++)
        for (var y = 0; y < 16; y++)
            bitmap.SetPixel(x, y, x % 4 == 0 ? SKColors.White : SKColors.Black);
        var pixels = Pixels(Sprite.FromBytes(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!, scale);
        // At 0.25 the raster is 16 by 4 pixels of four bytes, 256 in all, and at 0.125 it is 8 by
        // 2, or 64.
        Assert.Equal((int)(64 * scale) * (int)(16 * scale) * 4, pixels.Length);
        // One white column in four averages 255 / 4, about 64, within the range allowed. Each
        // fourth byte is alpha and is left out.
        Assert.All(pixels.Where((_, i) => i % 4 != 3), value => Assert.InRange(value, 56, 72));
    }

    /// <summary>
    /// A piece that first shows while the popup it is on still springs in, near the top of its overshoot: drawn for the
    /// first time, it cannot tell that it is moving, and made its raster in that frame as if at rest. It makes do with
    /// the one it has until the next frame tells; one that does stay there gets its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.06f, 1.03f, 1.01f, 1f }, 0)]
    [InlineData(new[] { 1.08f, 1.08f, 1.08f }, 1)]
    public void APictureFirstShownAsItsPopupSpringsMakesDoUntilItIsSeenToRest(float[] springing, int made)
    {
        // Both pieces show this one sprite, so they share its rasters, and the second can make do
        // with what the first has.
        var picture = Quarters();
        var popup = new Node("Popup");
        Stage.Root.AddChild(popup);
        Put(new SpriteRenderer { Sprite = picture }, 40, 40, popup);
        Draw(2);
        var before = RasterCache.Made;

        popup.LocalScale = new(1.08f);
        Put(new SpriteRenderer { Sprite = picture }, 40, 40, popup).Node.LocalPosition = new(0, 45);
        // At 1.08 the raster made at 1 is a little too small, yet this frame may not make another:
        // the new piece has no earlier frame to show whether it moves.
        Draw();
        Assert.Equal(before, RasterCache.Made);
        foreach (var scale in springing)
        {
            popup.LocalScale = new(scale);
            Draw();
        }
        Assert.Equal(before + made, RasterCache.Made);
    }

    /// <summary>
    /// Where a punch turns back between two frames, both can show the same size. That is a turn, not a rest: the
    /// picture makes do with the raster it has, as in the frames around it, rather than make one a size up in that
    /// frame. One that does stop there gets its own in the frame after.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.1f, 1.2f, 1.2f, 1.1f, 1f }, 0)]
    [InlineData(new[] { 1.1f, 1.2f, 1.2f, 1.2f }, 1)]
    [InlineData(new[] { 1.1f, 1.2f, 1.2f }, 0)]
    public void APunchTurningBackBetweenTwoFramesOfOneSizeIsNotTakenForARest(float[] punched, int made)
    {
        // One size seen twice is not yet a rest, as the last case shows; the third frame at 1.2
        // makes the raster.
        var node = Put(new SpriteRenderer { Sprite = Quarters() }, 40, 40).Node;
        Draw(2);
        var before = RasterCache.Made;

        foreach (var scale in punched)
        {
            node.LocalScale = new(scale);
            Draw();
        }

        Assert.Equal(before + made, RasterCache.Made);
    }

    [Fact]
    public void AScaleInMakesFewRastersAndEndsSharp()
    {
        var made = RasterCache.Made;
        var node = Put(new SpriteRenderer { Sprite = Quarters() }).Node;
        Step(3);
        // Steps without a draw make no raster, so the count below is of drawing alone.
        Assert.Equal(made, RasterCache.Made);
        // The sprite grows from 1 to 4 over 91 frames. It may make no more than five rasters on
        // the way, counting the sharp one at the end.
        for (var frame = 30; frame <= 120; frame++)
        {
            node.LocalScale = new(frame / 30f);
            Draw();
        }
        Draw(5);
        Assert.InRange(RasterCache.Made - made, 2, 5);
        // Two pixels left of the seam is still red and one to its right is green, which a small
        // raster stretched up would blur.
        Assert.Equal("RG", Seen((-2, 40), (1, 40)));

        node.Active = false;
        // A raster is kept for a minute, 3600 frames, after it was last drawn and goes at the next
        // sweep, so 3700 frames are enough for all of them.
        Draw(3700);
        Assert.Equal(0, Renderer.RasterBytes);
    }

    [Fact]
    public void ASpriteLetGoHoldsNoPixelsUntilItIsDrawnAgain()
    {
        var sprite = Quarters();
        var node = Put(new SpriteRenderer { Sprite = sprite }).Node;
        Draw();
        Assert.NotEqual(0, Renderer.RasterBytes);

        node.Active = false;
        sprite.LetGo();
        // The bytes are gone without another draw; waiting for a sweep would leave them held for
        // the next minute.
        Assert.Equal(0, Renderer.RasterBytes);

        var made = RasterCache.Made;
        node.Active = true;
        Draw();
        Assert.Equal(1, RasterCache.Made - made);
        Assert.NotEqual(0, Renderer.RasterBytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task BetweenScenesTheRastersOfTheSceneLeftGoAndThoseOfTheNextStay(bool itsRasters)
    {
        // 600 pixels square, 1.4 MB, as a backdrop is; the circle's is small, as a piece's is. Both go.
        var large = Put(new SpriteRenderer { Sprite = Quarters() }).Node;
        large.LocalScale = new(15);
        var small = Put(new SpriteRenderer { Sprite = Svg("""<circle cx="20" cy="20" r="20" fill="#00f"/>""") }).Node;
        Draw();
        // Asked for ahead by the scene left and never drawn, as a level asks for the effects of its combinations:
        // one made and taken in, one still being made when the rasters are let go, and one not yet begun then; and
        // one still being made that the next scene asks for too.
        Sprite.Warm(["effects/dot"], scale: 1 / Display.ArtScale);
        Draw();
        await SpriteWarmer.Work;
        Draw();
        Sprite.Warm(["ui/dot", "effects/heart"], scale: 1 / Display.ArtScale);
        Draw();
        Sprite.Warm(["effects/comet"], scale: 1 / Display.ArtScale);

        large.Active = small.Active = false;
        // This draws the line between the scenes: what is asked for from here on belongs to the
        // next one. The heart was asked for on both sides of it, so it has to stay.
        Renderer.SceneLeft();
        Sprite.Warm(["effects/heart"], scale: 1 / Display.ArtScale);
        var all = Renderer.RasterBytes;
        Renderer.LetGoBetweenScenes(itsRasters);
        if (!itsRasters)
            Assert.Equal(all, Renderer.RasterBytes);
        // The next scene's own, asked for after.
        Put(new SpriteRenderer { Sprite = Svg("""<path d="M0 0h40v40H0z" fill="#0f0"/>""") });
        Sprite.Warm(["effects/feather"], scale: 1 / Display.ArtScale);
        // Each round draws and then waits, so that work can be handed over, finished and taken in
        // before the count starts.
        for (var frame = 0; frame < 3; frame++)
        {
            Draw();
            await SpriteWarmer.Work;
        }
        Draw();

        var made = RasterCache.Made;
        Put(new SpriteRenderer("effects/feather"));
        Put(new SpriteRenderer("effects/heart"));
        Draw();
        // The feather and the heart are the next scene's, so they are ready whether or not the old
        // rasters were let go.
        Assert.Equal(made, RasterCache.Made);
        Put(new SpriteRenderer("effects/dot"));
        Put(new SpriteRenderer("ui/dot"));
        Put(new SpriteRenderer("effects/comet"));
        Draw();
        // The dot, the other dot and the comet stand for the three stages of the old scene's asks.
        // Let go, each has to be made again; kept, none has, and the comet was made meanwhile. The
        // two pictures below bring the three to five.
        Assert.Equal(made + (itsRasters ? 3 : 0), RasterCache.Made);
        small.Active = large.Active = true;
        Draw();
        Assert.Equal(made + (itsRasters ? 5 : 0), RasterCache.Made);
    }

    [Fact]
    public async Task AWarmedSpriteNeedsNoRasterisingWhenItAppears()
    {
        // Dividing by ArtScale asks for the size at which a renderer of scale 1 draws the art
        // here. At another size the raster might not serve, and the count below would rise.
        Sprite.Warm(["effects/dot"], scale: 1 / Display.ArtScale);
        Draw();
        await SpriteWarmer.Work;
        var made = RasterCache.Made;
        Put(new SpriteRenderer("effects/dot"));
        Draw();
        Assert.Equal(made, RasterCache.Made);
        Assert.NotEqual("K", Seen((0, 0)));
    }

    [Fact]
    public void MadeAheadOnTheMainThreadWhatIsAskedForIsDoneInTheFrameThatHandsItOver()
    {
        Renderer.MakesAheadOnMainThread = true;
        try
        {
            Sprite.Warm(["effects/dot"], scale: 1 / Display.ArtScale);
            Draw();
            // Nothing is awaited here: with the work on the main thread, the draw that hands it
            // over also finishes it.
            Assert.True(Renderer.Warming.IsCompleted);
            var made = RasterCache.Made;
            Put(new SpriteRenderer("effects/dot"));
            Draw();
            Assert.Equal(made, RasterCache.Made);
        }
        finally
        {
            // The switch is static and would otherwise stay on for the tests that follow, even
            // after a failed one.
            Renderer.MakesAheadOnMainThread = false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task NothingMadeAheadBeforeAResetIsTakenInAfterIt(bool finishedBefore)
    {
        Sprite.Warm(["effects/dot"], scale: 1 / Display.ArtScale);
        Draw();
        // Either the raster is finished but not yet taken in, or it may still be in the making
        // when the reset comes. In both cases the engine after the reset must not receive it.
        if (finishedBefore)
            await SpriteWarmer.Work;

        StartAgain();
        // A picture that still awaited its raster would make do with a smaller one for something
        // that is never to arrive.
        Assert.Equal(0, Sprite.Named("effects/dot").Picture.Awaited);
        var made = RasterCache.Made;
        Put(new SpriteRenderer("effects/dot"));
        Draw();
        Assert.Equal(made + 1, RasterCache.Made);
        Assert.NotEqual("K", Seen((0, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(59)]
    public void AfterAResetRastersAgeAsInAFreshEngine(int framesBefore)
    {
        // Were the frame count to outlive the reset, 59 frames drawn before it would shift the
        // sweeps and the raster would go at another frame.
        Draw(framesBefore);
        StartAgain();
        var node = Put(new SpriteRenderer { Sprite = Quarters() }).Node;
        Draw();
        node.Active = false;
        // Let go at the first sweep a minute after it was last drawn: the sixty-first, counted from the reset.
        Draw(3658);
        Assert.NotEqual(0, Renderer.RasterBytes);
        Draw();
        Assert.Equal(0, Renderer.RasterBytes);
    }

    [Fact]
    public async Task APictureGrowingTowardsARasterMadeAheadIsDrawnFromSmallOnesUntilItComes()
    {
        // At rest the picture is a quarter of the size it was drawn for, as a landscape in a popup's frame is.
        const float Resting = 0.25f;
        var image = Put(new Image { Sprite = Quarters() }, 40, 40);
        image.Node.LocalScale = new(0.02f);
        Draw();
        // The raster asked for is 10 pixels wide, 0.25 of 40. It is not awaited until further
        // down, so the next draw has to do without it.
        SpriteWarmer.Request(image.Sprite!, Resting / Display.ArtScale);
        var (made, bytes) = (RasterCache.Made, Renderer.RasterBytes);
        image.Node.LocalScale = new(0.05f);
        Draw();
        Assert.Equal(made + 1, RasterCache.Made);
        // A pixel takes four bytes, so the bytes added give the side of the new square raster.
        // Drawn at 0.05 x 40 = 2 pixels, it is made at 4, or 64 bytes.
        var side = MathF.Sqrt((Renderer.RasterBytes - bytes) / 4f);
        // Twice its size now, not the size it was drawn for, which a growing picture is otherwise taken to be bound for.
        Assert.Equal(4, side);

        await SpriteWarmer.Work;
        made = RasterCache.Made;
        // The sizes pass a little over the resting one, to 0.26, and come back. The raster made
        // ahead serves them all, so none is made in these frames.
        foreach (var scale in (float[])[0.1f, 0.18f, 0.26f, Resting, Resting])
        {
            image.Node.LocalScale = new(scale);
            Draw();
        }
        Assert.Equal(made, RasterCache.Made);
        Assert.Equal("RGBW", Corners(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WhatAHiddenPanelWillShowIsMadeAheadAtItsSizeOneTextAFrameWhenTheFramesShareIsSpent(bool warmed)
    {
        // With no time to spend, the warmer still makes one text in each frame, which is the least
        // it does.
        TextWarmer.FrameShare = TimeSpan.Zero;
        var panel = new Node("Panel") { Active = false, LocalScale = new(1.5f) };
        Stage.Root.AddChild(panel);
        Put(new Image { Sprite = Quarters() }, 40, 40, panel);
        Put(new Label("HH", 30), 0, 0, panel);
        Put(new Label("OK", 30), 0, 0, panel);
        Draw();

        var made = RasterCache.Made;
        if (warmed)
            Renderer.Warm(panel);
        Draw();
        // The first of the two labels is made in this frame and the second in the next, which is
        // why more draws follow before the panel is shown.
        Assert.Equal(warmed ? 1 : 0, RasterCache.Made - made);
        Draw();
        await SpriteWarmer.Work;
        Draw();

        made = RasterCache.Made;
        panel.Active = true;
        Draw();
        // Not warmed, the panel makes all it shows in its first frame: the picture and the two
        // texts.
        Assert.Equal(warmed ? 0 : 3, RasterCache.Made - made);
        Assert.Equal("RGBW", Corners(25));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1)]
    [InlineData(0, 0, 1, 1, 0.75f)]
    [InlineData(0, 2.5f, 1, 1, 1)]
    public async Task APartOfAPictureOrARadialFillIsMadeAheadAtTheSizeItIsDrawnFrom(
        float x,
        float y,
        float width,
        float height,
        float fillAmount
    )
    {
        // The panel's scale counts in the size made ahead. In the first case a quarter of the
        // picture fills 60 pixels, so the whole has to be made 120 wide, twice what the image's
        // own size suggests.
        var panel = new Node("Panel") { Active = false, LocalScale = new(1.5f) };
        Stage.Root.AddChild(panel);
        var shown = new Image
        {
            Sprite = Quarters(),
            Uv = new(x, y, width, height),
            Fill = ImageFill.Clockwise,
            FillAmount = fillAmount,
        };
        Put(shown, 40, 40, panel);
        Draw();
        Renderer.Warm(panel);
        Draw();
        await SpriteWarmer.Work;
        Draw();

        var made = RasterCache.Made;
        panel.Active = true;
        Draw();
        Assert.Equal(made, RasterCache.Made);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3600, 3)]
    public void TextsMadeAheadTakeTheFramesShareAndAtLeastOneIsMadeEachFrame(int shareSeconds, int madeInTheFirstFrame)
    {
        // A share of zero allows one text a frame and a share of an hour all three in the first.
        // After three more frames both come to three, with none made twice.
        TextWarmer.FrameShare = TimeSpan.FromSeconds(shareSeconds);
        var panel = new Node("Panel") { Active = false };
        Stage.Root.AddChild(panel);
        foreach (var (i, text) in ((string[])["HH", "OK", "GO"]).Index())
            Put(new Label(text, 30), 0, 40 * i, panel);
        Draw();

        var made = RasterCache.Made;
        Renderer.Warm(panel);
        Draw();
        Assert.Equal(madeInTheFirstFrame, RasterCache.Made - made);
        Draw(3);
        Assert.Equal(3, RasterCache.Made - made);
        Assert.Equal(0, TextWarmer.Waiting);
    }

    [Fact]
    public void TextsWaitingToBeMadeNeitherPileUpNorOutliveTheirNodesWhileNothingIsDrawn()
    {
        var panel = new Node("Panel") { Active = false };
        Stage.Root.AddChild(panel);
        Put(new Label("HH", 30), 0, 0, panel);
        Renderer.Warm(panel);
        Renderer.Warm(panel);
        // No frame is drawn between the two asks, so the text is still waiting and the second ask
        // must not add it again.
        Assert.Equal(1, TextWarmer.Waiting);

        panel.Destroy();
        Step();
        Renderer.Warm(Put(new Label("OK", 30), 0, 0).Node);
        // The text of the destroyed panel has left the queue, so only the new label waits,
        // although no draw has cleared it.
        Assert.Equal(1, TextWarmer.Waiting);
    }

    /// <summary>A bare engine again, as the next run in the same process gets it.</summary>
    private static void StartAgain()
    {
        // The reset leaves neither the size of the display nor a camera, so both are set again:
        // 200 pixels over twice a half height of 100 is one pixel to a unit.
        Runtime.Reset();
        Display.Resize(200, 200);
        Put(new Camera { HalfHeight = 100, IsMain = true });
    }

    private static byte[] Gradient(int width, int height)
    {
        // The colours run through partly and fully transparent ones, so a comparison covers alpha
        // too. PNG loses nothing, so each reading of the bytes gives the same pixels.
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(width, height),
                [SKColors.Red, new SKColor(0, 80, 255, 120), SKColors.Transparent],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        using var image = surface.Snapshot();
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static byte[] Pixels(Sprite sprite, float scale)
    {
        // This rasterises directly rather than by drawing, so each call makes its own raster. The
        // pixels are copied before the return, because the raster that holds them is disposed
        // there.
        using var raster = sprite.Picture.Rasterise(scale);
        using var pixels = raster.ImageFor(gpu: null).PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
