/*
 * Runs notices and tweens under simulated time: a test puts up a banner, an overlay effect, a set
 * of panels or an animated node, steps the clock, then reads the size, position, text or pixels
 * that result. The waits are chosen to fall just before or after a change, so altering one step
 * length shifts what the later asserts see. Tests that need the game's managers begin with
 * StartInLobby or PrepareGame; the others add bare nodes to Stage.
 */
namespace Quillora.Tests.App.Ui;

public sealed class NoticeAndAnimationTests : InterfaceStory
{
    [Fact]
    public void TheUpdateBannerSlidesInFollowsTheWindowAndLeaves()
    {
        StartInLobby();
        var banner = BannerManager.Instance.Open(BannerType.BannerUpdate)!;
        var card = banner.Node.Find("Card")!;
        StepSeconds(0.5);
        Assert.Equal(720, card.Size.X, 0.5);
        Resize(1280, 720);
        Step(2);
        Assert.Equal(680, card.Size.X, 0.5);
        Click("PressGoToMarketButton");
        Assert.Equal([UIManager.StoreURL], OpenedAddresses);

        // The two waits bracket the banner's departure: it still counts as open after 2.1 seconds,
        // and 0.4 seconds later both the count and the node are gone.
        StepSeconds(2.1);
        Assert.Equal(1, BannerManager.Instance.OpenedBannerCount);
        StepSeconds(0.4);
        Assert.Equal((0, false), (BannerManager.Instance.OpenedBannerCount, banner.Exists()));
    }

    [Fact]
    public void TheOverlayStaysUntilItsLastCelebrationEnds()
    {
        // The shows start 2 seconds apart, so at the child count the first is 4 seconds old and
        // the second 2. Only one effect is left then, and 1.3 seconds later it has ended too and
        // taken the overlay with it.
        PrepareGame();
        for (var i = 0; i < 2; i++)
        {
            UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
            StepSeconds(2);
        }
        Assert.Equal(1, Find("Overlay").ChildCount);
        Assert.Equal(0.84375f, Find("Overlay").FindBelow<ParticleSystem>()!.Node.LocalScale.X);
        StepSeconds(1.3);
        Assert.Null(TryFind("Overlay"));
    }

    [Fact]
    public void PagesShowTheirPanelsAndLeaveThoseMarkedAlone()
    {
        // The question mark tells the server to leave that panel as it is: B is already showing
        // from page one, so it stays while A goes and C comes.
        var server = new UIServer { pages = [new("one", "A", "B"), new("two", "?B", "C")], defaultPage = "one" };
        Node[] panels = [.. "ABC".Select(name => new Node($"{name}").With(new CPanel()))];
        Stage.Add(new Node("Pages", panels).With(server));
        Step();
        server.ShowPage("two");
        Assert.Equal("BC", Shown());
        // A count above zero means a panel is still animating, and ShowPreviousPage then does
        // nothing. The counter is static, so it has to be lowered again before the next call can
        // work.
        CPanel.uiAnimation++;
        server.ShowPreviousPage();
        Assert.Equal("BC", Shown());
        CPanel.uiAnimation--;
        server.ShowPreviousPage();
        Assert.Equal("AB", Shown());

        // Names come in the order of the panels array, not in the order a page lists them.
        string Shown() => string.Concat(panels.Where(panel => panel.Active).Select(panel => panel.Name));
    }

    [Fact]
    public void APunchSwingsOnlyItsAxesAndEndsAtRest()
    {
        var node = Stage.Add(new Node("Box") { LocalPosition = new(0, 5) });
        // Sampling directly gives the pose at 7.5% of the punch without moving the clock. The
        // amount is zero on Y, so the node's own height of 5 must survive.
        TweenPunchPosition.Begin(node, 1, new(-10, 0)).Sample(0.075f, isFinished: false);
        Assert.Equal(-5.946, node.LocalPosition.X, 0.01);
        Assert.Equal(5, node.LocalPosition.Y);
        StepSeconds(1.1);
        Assert.Equal(new Vector2(0, 5), node.LocalPosition);

        // With a duration of zero the end value is applied at once and the tween comes back
        // disabled, so no step is needed before reading the opacity.
        Assert.False(TweenCanvasGroupAlpha.Begin(node, 0, 0.5f).Enabled);
        Assert.Equal(0.5f, node.Opacity);
    }

    [Fact]
    public void PulsesAndLoopedTweenersComeRoundAgain()
    {
        var heart = Stage.Add(new Node("Heart").With(new UITweenScale { loop = true }));
        var fade = new TweenCanvasGroupAlpha { to = 0, Duration = 0.5f };
        Stage.Add(new Node("Hint").With(fade).With(new TweenLoopAnimation { delay = 1.5f }));
        // At 1.4 seconds the half-second fade has long reached 0 and waits for its restart. At 1.6
        // it is about 0.1 seconds into a new run, which leaves it near the top of its range again.
        StepSeconds(1.4);
        Assert.Equal((1f, 0f), (heart.LocalScale.X, fade.value));
        StepSeconds(0.2);
        Assert.Equal(1.1, heart.LocalScale.X, 0.02);
        Assert.InRange(fade.value, 0.7f, 1);
    }

    [Fact]
    public void ACountPassesThroughWholeNumbersAndEndsExactly()
    {
        var label = Stage.Add(new Node("Count")).Add(new Label());
        // A target this large cannot be held exactly by a double, so the last text proves that the
        // count ends on the long itself. The pattern rules out a sign, a decimal point or an
        // exponent on the way.
        label.TweenTextLong(0, long.MaxValue - 1, 1, value => $"#{value}");
        StepSeconds(0.5);
        Assert.Matches(@"^#\d{19}$", label.Text);
        StepSeconds(0.6);
        Assert.Equal($"#{long.MaxValue - 1}", label.Text);
    }

    [Fact]
    public void AGradientShadesAnImageAndFadesWithAText()
    {
        var shading = new Gradient
        {
            topColor = new(1, 0, 0),
            bottomColor = new(0, 0, 1),
            Offset = 0,
        };
        var label = new Label("7") { Color = Color.Black.WithAlpha(0.5f) };
        var lettering = new GradientText();
        Stage.Add(
            new Node("Text") { LocalPosition = new(0, 400) }
                .With(label)
                .With(lettering)
        );
        Stage.Add(
            new Node("Sheet") { Size = new(200) }
                .With(new Image())
                .With(shading)
        );
        Step();

        using var picture = Screenshot();
        // The 200-unit sheet lies around the middle of the picture, so these pixels are just
        // inside its upper and lower edges; the text sits 400 units higher, out of their way.
        var (top, bottom) = (picture.GetPixel(360, 541), picture.GetPixel(360, 738));
        Assert.InRange(top.Red, 122, 130);
        Assert.InRange(bottom.Blue, 250, 255);
        Assert.InRange(bottom.Red, 0, 5);
        // The label's alpha of 0.5 reaches the gradient as a byte, 127 of 255, while the label
        // keeps its own exact value.
        Assert.Equal((127 / 255f, 0.5f), (lettering.topColor.A, label.Color.A));
    }
}
