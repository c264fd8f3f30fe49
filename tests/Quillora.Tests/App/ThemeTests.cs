/*
 * Builds dialogs and controls from the theme kit, lays them out on a stage and checks their places
 * on screen, their texts and their answers to the pointer. Show puts a screen under a canvas and
 * steps a frame; after a change of window size or content, a test steps again before it measures,
 * since layout happens in the frame. Screen rectangles have their origin at the lower left, with Y
 * growing upwards.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tests.App;

public sealed class ThemeTests : Story
{
    /// <summary>
    /// Counts the presses that reach OnPressPlay.
    /// </summary>
    private int plays;

    [Theory]
    [InlineData(720, 1280, 0)]
    [InlineData(1280, 720, 100)]
    [InlineData(400, 500, 60)]
    public void ATallDialogStaysInsideTheWindowAndAboveTheBanner(int width, int height, int banner)
    {
        // The spacer of 1,500 is taller than any of the windows, so the dialog cannot fit at its
        // natural height.
        var dialog = Show(Dialog("Title", () => { }, Spacer(1500), Button(Tone.Go, "Play", OnPressPlay)));
        Resize(width, height);
        WindowFit.BannerHeight = banner;
        Step();

        foreach (var part in new[] { "Panel", CloseButtonName })
        {
            var rect = dialog.Find(part)!.ScreenRect();
            // The banner covers the bottom of the window, so the lower edge has to stay at or
            // above its height.
            Assert.True(
                rect.Min.X >= 0 && rect.Min.Y >= banner && rect.Max.X <= width && rect.Max.Y <= height,
                $"{part} {rect}"
            );
        }
        // The button stands after the tall spacer, so the click shows that it can still be
        // reached.
        Click(nameof(OnPressPlay));
        Assert.Equal(1, plays);
    }

    [Fact]
    public void PanesStandSideBySideOnlyWhileTheWindowIsWide()
    {
        Show(Dialog("Title", null, Panes(Column(out var first, Body("One")), Column(out var second, Body("Two")))));
        var stacked = (first.ScreenRect(), second.ScreenRect());
        // With Y growing upwards, this puts the first pane wholly above the second.
        Assert.True(stacked.Item1.Min.Y > stacked.Item2.Max.Y);

        Resize(1280, 720);
        Step();
        Assert.True(first.ScreenRect().Max.X < second.ScreenRect().Min.X);
        Assert.StartsWith("ui/icing-wide", Find("Icing").Get<Image>().Sprite!.Name, StringComparison.Ordinal);

        Resize(720, 1280);
        Step();
        // The rectangles must equal the first ones exactly, so nothing of the wide layout may
        // remain after turning back.
        Assert.Equal(stacked, (first.ScreenRect(), second.ScreenRect()));
    }

    [Fact]
    public void LongTextsWrapOrShrinkWithoutWideningTheDialog()
    {
        const string Long = "Weiterspielen und gewinnen";
        var dialog = Show(
            Dialog(
                Long,
                null,
                Row(Picture("items/coin", 150), Body($"{Long} {Long} {Long}").Into(out Label body)),
                Row(Body($"{Long} {Long}"), Spacer(), Switch(true, null)),
                Row(Button(Tone.Go, Long, null), AdButton(Long, null))
            )
        );

        var panel = dialog.Find("Panel")!.ScreenRect();
        Assert.Equal(600, panel.Width, 0.1f);
        // The body text has to wrap at its full size; the other labels may shrink, as they are
        // only required to fit.
        Assert.Equal((float)TextRole.Body, body.FittedFontSize);
        Assert.All(
            dialog.FindAllBelow<Label>(),
            label => Assert.True(label.Fits && panel.Contains(label.Node.ScreenRect().Max))
        );
    }

    // Timed rewards say "1 Std." and the like, which is wider than the small icons of a shop bundle.
    [Theory]
    [InlineData(48, 2)]
    [InlineData(104, 8)]
    public void LongRewardAmountsStayInsideTheirOwnCells(float size, float spacing)
    {
        var row = Show(
            Row(Reward("items/hammer", "1 Std.", size), Reward("items/plus-moves-timed", "12 Std.", size))
                .Spaced(spacing)
        );

        var cells = row
            .Children.ToArray()
            .Select(cell => (cell.ScreenRect(), cell.FindAllBelow<Label>().Single()))
            .ToList();
        // Only the sides are compared: a label may not reach into the neighbouring cell, whatever
        // its height.
        Assert.All(
            cells,
            cell =>
                Assert.True(
                    cell.Item2.Fits
                        && cell.Item2.Node.ScreenRect().Min.X >= cell.Item1.Min.X
                        && cell.Item2.Node.ScreenRect().Max.X <= cell.Item1.Max.X,
                    $"{cell.Item1} {cell.Item2.Node.ScreenRect()}"
                )
        );
    }

    [Fact]
    public void AButtonPressedOnItsVeryEdgeSquashesAndStillClicks()
    {
        var button = Show(Button(Tone.Go, "Play", OnPressPlay));
        // One unit inside the lower left corner, a spot that the face leaves as it shrinks under
        // the press.
        PointerDown(button.ScreenRect().Min + Vector2.One);
        Step(10);
        Assert.True(Find("Face").LocalScale.Y < 0.95f);
        // The click counts only if the area that takes the pointer does not shrink along with the
        // face.
        PointerUp();
        Assert.Equal(1, plays);

        // No frame is stepped before the checks, so the sprite and the outline must change in the
        // setter itself.
        button.Get<Button>().Interactable = false;
        Assert.Equal("ui/button@disabled", Find("Face").Get<Image>().Sprite!.Name);
        Assert.Equal(Tone.Disabled.Edge(), button.FindBelow<Label>()!.Outline?.Color);
    }

    [Fact]
    public void ControlsStartWithoutCallingTheirHandlers()
    {
        // Holds objects because the handlers report an int, a bool and a float; 5f below would not
        // equal a boxed 5.
        var heard = new List<object>();
        Show(
            Dialog(
                "Title",
                null,
                Tabs(index => heard.Add(index), "First", "Second"),
                Switch(true, isOn => heard.Add(isOn)),
                Slider(2, 8, 3, value => heard.Add(value), wholeNumbers: true),
                Dropdown(["Red", "Green", "Blue"], index => heard.Add(index))
            )
        );
        foreach (var name in new[] { "Second", "Switch", "Slider", "Dropdown", "Blue" })
            Click(name);
        // The second tab gives 1, the switch turns from true to false, and a click on the middle
        // of a slider from 2 to 8 gives 5. Opening the dropdown reports nothing, and "Blue" is
        // index 2. Any call made while building would stand before these.
        Assert.Equal([1, false, 5f, 2], heard);
    }

    [Fact]
    public void AnOpenDialogMakesNoGarbage()
    {
        Show(
            Dialog(
                "Title",
                null,
                Timer(() => 90),
                Stack(Rays()),
                ScrollList(100, Spacer(300)),
                Button(Tone.Go, "Play", null).Pulsing()
            )
        );
        MovePointer(Display.Size / 2);
        // Thirty frames let allocations made only once happen before the count is read; the
        // pointer rests on the dialog so that hovering is included.
        Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the frame loop directly, and nothing in the measured stretch may allocate on this
        // thread, the test's own code included.
        for (var i = 0; i < 60; i++)
            FrameLoop.Step(1 / 60.0);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASidewaysRowShowsItsThumbOnlyWhileItIsWiderThanItsRoomAndMovesItAlong()
    {
        var row = Show(ScrollRow(out var list, new Node("Card").Sized(200, 80)).Sized(400, 100).Pinned(Pin.Center));
        var thumb = row.Find("Thumb")!;
        // One card of 200 fits the room of 400, so there is nothing to scroll.
        Assert.Equal(0, thumb.Opacity);

        list.AddChild(new Node("Card").Sized(900, 80));
        Step(2);
        var atStart = thumb.ScreenRect();
        Assert.Equal(400, row.Size.X);
        Assert.Equal(1, thumb.Opacity);
        // The cards are now at least 1,100 wide in a room of 400, so a thumb in proportion takes
        // little more than a third of the row.
        Assert.True(atStart.Width < row.ScreenRect().Width / 2 && atStart.Height < 20, $"{atStart}");

        row.Get<ScrollView>().NormalizedPosition = new Vector2(1, 0);
        Step();
        var atEnd = thumb.ScreenRect();
        // At the right end the thumb has to have moved by more than its own width without leaving
        // the row.
        Assert.True(atEnd.Min.X > atStart.Max.X && atEnd.Max.X <= row.ScreenRect().Max.X, $"{atStart} {atEnd}");
        Assert.InRange(atEnd.Min.Y - row.ScreenRect().Min.Y, 0, 20);
    }

    private void OnPressPlay() => plays++;

    /// <summary>
    /// Returns the screen after one frame, so its rectangles can be read at once.
    /// </summary>
    private Node Show(Node screen)
    {
        Stage.Add(new Node("Canvas", screen).With(new Canvas()));
        Step();
        return screen;
    }
}
