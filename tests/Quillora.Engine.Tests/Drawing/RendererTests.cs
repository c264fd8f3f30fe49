/*
 * Builds small scenes from nodes and graphics, draws them with the engine's renderer and compares
 * chosen pixels, the extent of a colour or whole frames with what is expected. Where a graphic
 * takes hits, the hit test is asked about the same scene, so picture and hit are held to the same
 * order, masks and viewport. Other tests compare two ways to the same picture, such as a figure
 * cropped directly and traced as a path, or sprites drawn apart and from one sheet. The rest look
 * at what a picture does not show: memory allocated, drawing calls, outlines, and what the screen
 * is asked to prepare. The scene and camera come from the base class, and changes made to them
 * within a test carry over from one step to the next.
 */
using SkiaSharp;

namespace Quillora.Engine.Tests.Drawing;

/// <summary>
/// With the camera as the tests find it, a world unit is a pixel of a 200 by 200 frame. Pixels are
/// read from the centre, so At(0, 0) is the same place as (100, 100) in the hit test, which counts
/// from the bottom left with y upwards.
/// </summary>
public class RendererTests : DrawingTest
{
    /// <summary>
    /// Each step changes one thing that outranks what decided before. Green wins first as the later
    /// in the tree, the group's order of 1 lifts red, and red's own order of -1 drops it again. The
    /// Effects layer then beats that order, and a camera of greater depth beats the layer.
    /// </summary>
    [Fact]
    public void CameraThenLayerThenOrderThenTreeDecideBothPictureAndHit()
    {
        // The layers are named from back to front: what is in Effects covers what is in Default,
        // whatever the sorting orders within them.
        SortingLayers.Define("Back", "Default", "Effects");
        var group = Stage.Add(new Node("Group"));
        var (red, green) = (Patch(Red, group), Patch(Green));
        Expect(green);
        group.SortingOrder = 1;
        Expect(red);
        red.Node.SortingOrder = -1;
        Expect(green);
        group.SortingLayer = SortingLayers.Named("Effects");
        Expect(red);
        green.Node.Camera = Put(new Camera { Depth = 1 });
        Expect(green);
        // With its camera off, green is neither drawn nor hit, so red is in front even from the
        // rearmost layer.
        green.Node.Camera.Enabled = false;
        red.Node.SortingLayer = SortingLayers.Named("Back");
        Expect(red);

        void Expect(Image front)
        {
            // The hit is asked for before the frame is drawn, so it has to follow from the nodes
            // as they stand now and not from the last picture.
            Assert.Same(front, HitTest.Topmost(new(100, 100)));
            Draw();
            Assert.Equal(front.Color.ToSkia(), At(0, 0));
        }
    }

    [Fact]
    public void OpacityMultipliesDownTheTreeAndLeavesHitsAlone()
    {
        var group = Stage.Add(new Node("Group") { Opacity = 0.5f });
        var patch = Patch(Red.WithAlpha(0.5f), group);
        patch.Node.Opacity = 0.5f;
        Draw();
        // The colour's alpha and the two opacities multiply: 0.5 x 0.5 x 0.5 = 0.125, and 0.125 x
        // 255 is about 32 of red over black.
        Assert.InRange(At(0, 0).Red, 31, 33);
        // Opacity 0 hides the patch but leaves it its area, so it is still hit. Scale 0 leaves it
        // no area, and the hit is gone.
        group.Opacity = 0;
        Assert.Same(patch, HitTest.Topmost(new(100, 100)));
        group.LocalScale = Vector2.Zero;
        Assert.Null(HitTest.Topmost(new(100, 100)));
    }

    [Fact]
    public void AHitIsFoundHoweverItsGraphicCameToTakeHitsOrMoved()
    {
        // Built dormant, switched on later, moved between groups: the hit test passes over subtrees it counts as
        // without hit takers, so a count that fell short would lose these hits.
        var (left, right) = (new Node("Left"), Stage.Add(new Node("Right")));
        // The group is not on the stage yet, so its hit takers have to be counted when it is added
        // and not only when a graphic is put on a live node.
        var back = Patch(Green, left);
        var front = Put(new Image { Color = Red }, parent: left);
        Stage.Add(left);
        // Front lies over back but does not take hits, so the hit falls through to back until the
        // next line switches it on.
        Assert.Same(back, HitTest.Topmost(new(100, 100)));
        front.TakesHits = true;
        Assert.Same(front, HitTest.Topmost(new(100, 100)));

        // Front moves first and back after it, which makes back the later child and so the one on
        // top.
        front.Node.SetParent(right);
        back.Node.SetParent(right);
        Assert.Same(back, HitTest.Topmost(new(100, 100)));
        back.RemoveNow();
        // Back has already left its node, so switching it off now must not be counted a second
        // time. A count one too low would hide front, which still takes hits beside it.
        back.TakesHits = false;
        Assert.Same(front, HitTest.Topmost(new(100, 100)));
        front.TakesHits = false;
        Assert.Null(HitTest.Topmost(new(100, 100)));
        front.TakesHits = true;
        // Front has moved out of this group, so destroying the group must not take front's hit
        // with it.
        left.DestroyNow();
        Assert.Same(front, HitTest.Topmost(new(100, 100)));
        right.DestroyNow();
        Assert.Null(HitTest.Topmost(new(100, 100)));
    }

    [Fact]
    public void NestedMasksHoldAcrossSortingOrdersAndEndWithTheirNode()
    {
        // The outer mask leaves x from -30 to 30, and the inner one y from -20 to 20. Of red's 100
        // by 100 the two leave 60 by 40, while green, under the outer one alone, keeps its full
        // height and shows 60 by 100.
        var outer = Put(new RectMask(), 60, 200).Node;
        var inner = Put(new FigureMask(Figure.Rectangle(new(-90, -20, 180, 40))), parent: outer).Node;
        var red = Patch(Red, inner);
        // Red and green have orders of their own, so they are not drawn in the order of the tree.
        // The masks must still apply by ancestry, and must not spill over to blue, which has no
        // mask above it.
        red.Node.SortingOrder = 2;
        Patch(Green, outer).Node.SortingOrder = 1;
        var blue = Patch(Blue);
        Draw();
        Assert.Equal(new Box(-30, -20, 60, 40), Extent(Red));
        Assert.Equal(new Box(-30, -50, 60, 100), Extent(Green));
        Assert.Same(red, HitTest.Topmost(new(125, 115)));
        // This point is 40 right of the centre, within red and green but outside the outer mask,
        // so the hit goes to blue behind them.
        Assert.Same(blue, HitTest.Topmost(new(140, 100)));
    }

    // A rounded rectangle is cropped to as one, and must cover exactly what the same figure traced as a path does:
    // off whole pixels, and with corners too large for its sides.
    [Theory]
    [InlineData(-60, -30, 120, 60, 18)]
    [InlineData(-40.3f, -25.6f, 90.5f, 47.25f, 26)]
    [InlineData(-30, -10, 70, 20, 40)]
    [InlineData(-50, -50, 100, 100, 0)]
    public void ARoundedRectangleCropsWhatItsTracedFigureCrops(
        float x,
        float y,
        float width,
        float height,
        float radius
    )
    {
        var box = new Box(x, y, width, height);
        var mask = Put(new FigureMask(Figure.Rectangle(box, radius)), 200, 200);
        // The patch fills the whole frame, so the edges seen are those of the mask alone.
        Patch(Red, mask.Node).Node.Size = new(200, 200);
        Draw();
        var cropped = Frame();
        // The same box given as corners with a radius takes the path way of cropping. In the third
        // case the radius of 40 is more than half the height of 20, so both ways must limit it
        // alike.
        mask.Figure = new Figure([Figure.Corners(box)], radius);
        Draw();
        Assert.Equal(cropped, Frame());
        // Two empty frames would be equal too, so this makes sure that the middle is red and that
        // two pixels left of the box nothing shows. In the first case these are (0, 0) and (-62,
        // 0).
        Assert.Equal("RK", Seen(((int)box.Center.X, (int)box.Center.Y), ((int)box.Min.X - 2, (int)box.Center.Y)));
    }

    // A window cut out of a cover is cropped to as the cover and the outside of its hole, and must leave what the same
    // figure traced as a path leaves: off whole pixels, on the cover's edge, shrunk, turned square and aslant. A hole
    // that reaches out of the cover also adds what lies beyond it, as traced.
    [Theory]
    [InlineData(-30.3f, -20.6f, 50.5f, 37.25f, 0, 1, "KR")]
    [InlineData(-80, -20, 40.5f, 40, 0, 1, "KR")]
    [InlineData(-80, -20, 40.5f, 40, 0, 0.85f, "KR")]
    [InlineData(-30.3f, -20.6f, 50.5f, 37.25f, 90, 1, "KR")]
    [InlineData(-30.3f, -20.6f, 50.5f, 37.25f, 30, 0.85f, "KR")]
    [InlineData(70, -10, 30, 20, 0, 1, "RR")]
    public void AFrameCropsWhatItsTracedFigureCrops(
        float x,
        float y,
        float width,
        float height,
        float turn,
        float scale,
        string seen
    )
    {
        var (outside, hole) = (new Box(-80, -60, 160, 120), new Box(x, y, width, height));
        var mask = Put(new FigureMask(Figure.Frame(outside, hole)), 200, 200);
        (mask.Node.LocalRotation, mask.Node.LocalScale) = (turn, new(scale));
        Patch(Red, mask.Node).Node.Size = new(200, 200);
        Draw();
        var cropped = Frame();
        // Cover and hole become two contours of one figure. Where they overlap nothing is filled,
        // and where only one of them lies the patch shows.
        mask.Figure = new Figure([Figure.Corners(outside), Figure.Corners(hole)]);
        Draw();
        Assert.Equal(cropped, Frame());
        // The points are given in the mask's own space and taken through its turn and scale:
        // turned by 90, (-75, 50) is looked up at (-50, -75). In the last case the hole's middle,
        // at x = 85, is past the cover's edge at 80, so it is red and not black.
        Assert.Equal(seen, Seen(Pixel(hole.Center), Pixel(new(-75, 50))));

        (int, int) Pixel(Vector2 local) =>
            ((int)MathF.Round(mask.Node.ToWorld(local).X), (int)MathF.Round(mask.Node.ToWorld(local).Y));
    }

    [Fact]
    public void ASpriteMaskCutsOnlyWhatIsBeneathIt()
    {
        Patch(Blue);
        // The circle of radius 20 is drawn at twice its size, so it reaches 40 from the centre.
        // (0, 35) is inside and red; (35, 35), about 49 away, and (45, 0) show the blue that is
        // not under the mask.
        Patch(Red, Put(new SpriteMask(Svg("""<circle cx="20" cy="20" r="20"/>""")), 80, 80).Node);
        Draw();
        Assert.Equal("RBB", Seen((0, 35), (35, 35), (45, 0)));
    }

    [Fact]
    public void AViewportConfinesItsCameraAndConversionsAgreeWithThePicture()
    {
        (Camera.Viewport, Camera.ClearColor, Camera.HalfHeight) = (new(0, 0.5f, 0.5f, 0.5f), Blue, 5);
        // The viewport is the upper left quarter, 100 pixels square, and shows 10 units of height,
        // so a unit is 10 pixels. The patch, 2 units above the camera, lies 20 pixels above the
        // quarter's middle at (50, 150), which gives (50, 170).
        Camera.Node.Position = new(1000, 20);
        var patch = Put(new Image { Color = Red, TakesHits = true }, 40, 2);
        patch.Node.Position = new(1000, 22);
        // This image stays at the origin, far outside the camera's view, so only the patch counts
        // as drawn.
        Put(new Image());
        Draw();
        Assert.Equal(new Box(-100, 0, 100, 100), Extent(Blue));
        Assert.Equal(new Box(-100, 60, 100, 20), Extent(Red));
        Assert.Equal(1, Renderer.DrawnCount);
        Assert.Equal(new Vector2(50, 170), Camera.WorldToScreen(patch.Node.Position));
        Assert.Equal(new Vector2(1005, 15), Camera.ViewportToWorld(new(1, 0)));
        Assert.Same(patch, HitTest.Topmost(new(90, 170)));
        // The patch is 400 pixels wide and would reach this point, but the viewport ends at x =
        // 100, and hits end there with the picture.
        Assert.Null(HitTest.Topmost(new(110, 170)));
    }

    [Theory]
    [InlineData(ScreenMatchMode.Expand, 0, 1440, 1280)]
    [InlineData(ScreenMatchMode.Shrink, 0, 720, 640)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0, 720, 640)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1018.23f, 905.1f)]
    public void ACanvasFillsItsCameraAfterAResizeAndAMove(ScreenMatchMode mode, float match, float width, float height)
    {
        // 2880 by 2560 pixels over the expected sizes make a scale of 2 for Expand and 4 for
        // Shrink and for a match of 0. A match of 0.5 gives their geometric mean, the root of 8 or
        // about 2.83, and 2880 / 2.83 is about 1018.
        var node = Put(new Canvas { MatchMode = mode, MatchWidthOrHeight = match }).Node;
        Display.Resize(2880, 2560);
        // The size is checked with no step after the resize, so it has to follow at once. The
        // camera's move below is given a step before the canvas is compared with it.
        Assert.True(Vector2.Distance(new(width, height), node.Size) < 0.01f);
        (Camera.Node.Position, Camera.HalfHeight) = (new(3, 4), 5.7f);
        Step();
        Assert.True(Vector2.Distance(Display.Size, Camera.WorldToScreen(node.ToWorld(node.LocalRect.Max))) < 0.1f);
    }

    [Fact]
    public void AShapeLaysItsCoatsAroundItsEdgesAndHoles()
    {
        var figure = new Figure([Figure.Corners(new(-50, -50, 100, 100)), Figure.Corners(new(0, 0, 30, 30))], 10);
        // The first coat lies beneath the second: red reaches 8 beyond each edge, and blue covers
        // the figure itself.
        var shape = Put(new Shape(new(Red, Spread: 8), new(Blue)) { Figure = figure, TakesHits = true });
        Draw();
        // (54, 0) is 4 outside the edge and (3, 15) is 3 inside the hole, both within the spread
        // of 8. The hole's middle is 15 from its edges and stays empty. (56, 56) is about 23 from
        // the centre of the corner's curve at (40, 40), more than its radius of 10 + 8.
        Assert.Equal("BRKRK", Seen((-20, -20), (54, 0), (15, 15), (3, 15), (56, 56)));
        Assert.Same(shape, HitTest.Topmost(new(80, 80)));
        Assert.Null(HitTest.Topmost(new(115, 115)));
    }

    [Fact]
    public void AFailingGraphicIsLoggedOnceAndTheRestIsDrawn()
    {
        // The empty SizeOverLife makes this graphic fail. It is put before the patch, so red at
        // the centre shows that what follows it is still drawn, and three frames must leave one
        // error, not three.
        Put(
            new ParticleSystem(
                new()
                {
                    Sprites = ["effects/dot"],
                    Burst = 1,
                    SizeOverLife = [],
                }
            )
        );
        Patch(Red);
        Draw(3);
        Assert.Equal("R", Seen((0, 0)));
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var mask = Put(new SpriteMask(Quarters())).Node;
        var moving = Put(new SpriteRenderer { Sprite = Quarters(), Color = Red }, parent: mask).Node;
        moving.SortingOrder = 3;
        moving.Add(new TrailRenderer());
        Put(new Image { Sprite = Quarters("data-slice='9 9 9 9'"), TakesHits = true });
        Put(
            new Image
            {
                Sprite = Quarters(),
                Fill = ImageFill.Clockwise,
                FillAmount = 0.3f,
                Greyscale = true,
            }
        );
        Put(new Label("Level 12") { Outline = new(Red) });
        Put(new Shape(new Coat(Red)) { Figure = Figure.Rectangle(new(0, 0, 9, 9)) });
        var cropped = Put(new FigureMask(Figure.Rectangle(new(0, 0, 9, 9), cornerRadius: 3))).Node;
        Put(new SpriteRenderer { Sprite = Quarters() }, parent: cropped);
        var framed = Put(new FigureMask(Figure.Frame(new(-50, -50, 100, 100), new(-20.5f, -20, 40, 40)))).Node;
        Put(new SpriteRenderer { Sprite = Quarters() }, parent: framed);
        Put(
            new ParticleSystem(
                new()
                {
                    Sprites = ["effects/dot", "effects/sparkle"],
                    Rate = 20,
                    Loop = true,
                    Lifetime = 0.5f,
                }
            )
        );

        var burst = Stage.Add(new Node("Burst"));
        Put(
            new SpriteRenderer
            {
                Sprite = Square("steady-red", "#f00"),
                Size = new(9, 9),
                Additive = true,
            },
            parent: burst
        );
        Put(new SpriteRenderer { Sprite = Square("steady-blue", "#00f"), Size = new(9, 9) }, parent: burst);
        Put(
            new ParticleSystem(
                new()
                {
                    Sprites = ["effects/dot"],
                    Rate = 20,
                    Loop = true,
                }
            ),
            parent: burst
        );
        // The burst's sprites go onto one sheet, so the shared way of drawing is measured along
        // with the single one.
        SpriteSheet.Share(burst);

        // The first run makes the rasters and grows the buffers that later frames reuse. Only the
        // second is measured, by the bytes allocated on this thread.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 70; i++)
            {
                (moving.Position, moving.LocalRotation) = (new(i, 0), i);
                HitTest.Topmost(new(100, 100));
                Draw();
            }
        }
    }

    [Fact]
    public void PicturesAndParticlesOnOneSheetLookAsOnTheirOwnAndTakeOneCall()
    {
        // Blue, then red adding its light, then green over both: magenta where only the first two meet. Above them a
        // still white dot.
        var burst = Stage.Add(new Node("Burst"));
        (string Name, string Fill, bool Additive)[] squares =
        [
            ("sheet-blue", "#00f", false),
            ("sheet-red", "#f00", true),
            ("sheet-green", "#0f0", false),
        ];
        var pictures = squares
            .Select(square =>
                Put(
                    new SpriteRenderer
                    {
                        Sprite = Square(square.Name, square.Fill),
                        Size = new(40, 40),
                        Additive = square.Additive,
                    },
                    parent: burst
                )
            )
            .ToList();
        // The squares are 40 wide and stand 20 apart, so they span -40 to 0, -20 to 20 and 0 to
        // 40. That leaves blue alone at -30, blue and red at -10, and green over red at 10.
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].Node.Position = new(-20 + 20 * i, 0);
        var dot = new ParticleStyle
        {
            Sprites = ["effects/dot"],
            Burst = 1,
            Lifetime = 1000,
            Size = 30,
        };
        var particles = Put(new ParticleSystem(dot), parent: burst);
        particles.Node.Position = new(0, 60);
        var (apart, callsApart) = (Drawn(), Calls());

        Assert.NotNull(SpriteSheet.Share(burst));
        var together = Drawn();
        // The three pictures and the particles took a call each; from the sheet the four take one,
        // which is three fewer.
        Assert.Equal(callsApart - 3, Calls());
        // The dot's soft edge comes from a raster of another size on the sheet.
        Assert.InRange(apart.Zip(together, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        Assert.Equal(
            [SKColors.Blue, new SKColor(255, 0, 255), SKColors.Lime, SKColors.Black, SKColors.White],
            new[] { (-30, 0), (-10, 0), (10, 0), (50, 0), (0, 60) }.Select(point => At(point.Item1, point.Item2))
        );

        // One that no longer shows the sprite it was put on the sheet with is drawn on its own, and splits the call.
        pictures[1].Sprite = Square("sheet-white", "#fff");
        Drawn();
        Assert.Equal(SKColors.White, At(-10, 0));
        // The white square stands between blue and green, so there are now three calls: blue,
        // white, and green with the dot. That is one fewer than when each was on its own.
        Assert.Equal(callsApart - 1, Calls());

        // So is one that has come to add its light, which the sheet holds its sprite for no longer.
        particles.Additive = true;
        Drawn();
        Assert.Equal(callsApart, Calls());

        byte[] Drawn()
        {
            Draw();
            return Frame();
        }

        int Calls()
        {
            // The frame is drawn into a recording that only counts operations. What else the frame
            // records is the same each time, so the tests compare differences and not the count
            // itself.
            using var recorder = new SKPictureRecorder();
            Renderer.Draw(recorder.BeginRecording(new SKRect(0, 0, 200, 200)));
            using var picture = recorder.EndRecording();
            return picture.ApproximateOperationCount;
        }
    }

    [Fact]
    public void APictureIsReadForItsInkOnlyWhereThatSavesPixels()
    {
        // A ring leaves out its middle and corners, and specks in the corners all but the corners; a square nothing.
        var ring = Svg("""<circle cx="20" cy="20" r="17" fill="none" stroke="#fff" stroke-width="4"/>""");
        var square = Svg("""<path d="M2 2h36v36H2z" fill="#fff"/>""");
        var specks = Svg("""<path d="M0 0h1v1H0zM39 0h1v1h-1zM0 39h1v1H0zM39 39h1v1h-1z" fill="#fff"/>""");
        var shares = new[] { ring, square, specks }
            .Select(sprite =>
            {
                // The outline is read while the picture is rasterised, so it has to be asked for
                // first. The raster itself is of no use here.
                sprite.Picture.Outlined = true;
                sprite.Picture.Rasterise(4).Dispose();
                return sprite.Picture.Outline!.Share;
            })
            .ToList();
        Assert.True(ring.Picture.Outline!.Saves);
        Assert.False(square.Picture.Outline!.Saves);
        // The share is of the area the outline covers, which is looser than the ink: the square's
        // ink is 36 x 36 of 40 x 40, or 0.81, yet its share is at least 0.85 and may pass 1.
        Assert.InRange(shares[0], 0.3f, 0.7f);
        Assert.InRange(shares[1], 0.85f, 1.2f);
        Assert.InRange(shares[2], 0.01f, 0.3f);
    }

    private static Sprite Square(string name, string fill) =>
        Sprite.FromArt(
            name,
            SvgArt.Read(
                name,
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0h40v40H0z" fill="{fill}"/></svg>""",
                null
            )!
        );

    [Fact]
    public void TheScreenIsAskedToPrepareOnceForEachAskAndNeverBeforeTheFirstPicture()
    {
        Renderer.PrepareScreen(ScreenPreparation.SmallerCopies);
        // An ask made before the first picture is held back, not lost: the same ask comes out
        // after the draw, and taking it empties it.
        Assert.Equal(ScreenPreparation.None, Renderer.TakeScreenPreparation());
        Draw();
        Assert.Equal(ScreenPreparation.SmallerCopies, Renderer.TakeScreenPreparation());
        Assert.Equal(ScreenPreparation.None, Renderer.TakeScreenPreparation());
        // Asks for different kinds before the screen looks come to it together.
        Renderer.PrepareScreen(ScreenPreparation.SmallerCopies);
        Renderer.PrepareScreen(ScreenPreparation.FigureCrops);
        Assert.Equal(ScreenPreparation.SmallerCopies | ScreenPreparation.FigureCrops, Renderer.TakeScreenPreparation());
        Assert.Equal(ScreenPreparation.None, Renderer.TakeScreenPreparation());
    }

    /// <summary>
    /// A window opened after another has a GPU context of its own, with none of the programs built that the first
    /// screen prepared: it is told of every ask, even those the first screen took.
    /// </summary>
    [Fact]
    public void AScreenMadeAfterTheAsksWereTakenIsStillToldOfThem()
    {
        Renderer.PrepareScreen(ScreenPreparation.SmallerCopies);
        Assert.Equal(ScreenPreparation.None, Renderer.ScreenPreparationAskedSoFar);
        Draw();
        Assert.Equal(ScreenPreparation.SmallerCopies, Renderer.TakeScreenPreparation());
        Renderer.PrepareScreen(ScreenPreparation.FigureCrops);
        Assert.Equal(ScreenPreparation.FigureCrops, Renderer.TakeScreenPreparation());
        // Taking an ask does not remove it from this sum, which keeps both kinds though each was
        // taken on its own.
        Assert.Equal(
            ScreenPreparation.SmallerCopies | ScreenPreparation.FigureCrops,
            Renderer.ScreenPreparationAskedSoFar
        );
    }

    /// <summary>
    /// The screen rehearses on the canvas of the frame it is about to draw: the rehearsals keep to their corner, which
    /// the frame clears, and leave the canvas's matrix and crop as they found them.
    /// </summary>
    [Fact]
    public void TheRehearsalsKeepToTheirCornerAndLeaveTheCanvasAsItWas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        var before = (canvas.SaveCount, canvas.DeviceClipBounds, canvas.TotalMatrix);
        // Both rehearsals run before the one check, so neither may leave a save, a clip or a
        // matrix behind.
        Renderer.RehearseFigureCrops(canvas);
        Renderer.RehearseCroppedPlay(canvas);
        Assert.Equal(before, (canvas.SaveCount, canvas.DeviceClipBounds, canvas.TotalMatrix));

        using var frame = SKBitmap.FromImage(surface.Snapshot());
        // This pixel shows that something was drawn at all. The first two points below lie just
        // past 420 across and 340 down, which bounds the corner.
        Assert.NotEqual(SKColors.Black, frame.GetPixel(210, 170));
        Assert.All(
            (SKPointI[])[new(421, 10), new(10, 341), new(1279, 719), new(640, 360)],
            outside => Assert.Equal(SKColors.Black, frame.GetPixel(outside.X, outside.Y))
        );
    }

    /// <summary>
    /// The patch takes hits, which an image does not do unless told, and has the default size of
    /// 100 by 100.
    /// </summary>
    private static Image Patch(Color color, Node? parent = null) =>
        Put(new Image { Color = color, TakesHits = true }, parent: parent);
}
