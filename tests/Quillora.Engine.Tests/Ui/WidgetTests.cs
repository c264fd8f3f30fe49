/*
 * Works buttons, groups, toggles, sliders and dropdowns through the pointer and checks what their
 * callbacks report. Show puts a widget on a 200 by 100 pad at a given height, the gestures of
 * UiTest act on it, and the tests compare the clicks counted or the values heard. Offsets in the
 * gestures are chosen against those sizes, so changing a pad's size changes what they hit.
 */
namespace Quillora.Engine.Tests.Ui;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at 0.
    /// </summary>
    private int clicks;

    [Fact]
    public void AButtonWantsTheLeftButtonPressedAndReleasedOnItOrItsChildren()
    {
        var button = ShowButton();
        button.Node.AddChild(Pad(50, 50));
        Click(button: PointerButton.Right);
        Down();
        Assert.Equal((true, Cursor.Hand), (button.IsPressed, InputHost.Cursor));
        // The button reaches only 50 up from the middle, so 300 is well off it and the release
        // there must not click.
        Move(0, 300);
        Assert.Equal((false, Cursor.Arrow), (button.IsPressed, InputHost.Cursor));
        Up();
        Assert.Equal(0, clicks);

        Down();
        // The press landed on the child, which reaches 25 to the side. At 80 the pointer is off
        // the child but still on the button, which reaches 100, so the click counts.
        Move(80, 0);
        Up();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherSwitchEndsAPressWithoutAClickButLeavesPollingAlone(bool first)
    {
        var button = ShowButton();
        Down();
        (UiEvents.Active, UiEvents.Enabled) = (!first, first);
        Step();
        Assert.False(button.IsPressed);
        Assert.True(Inputs.IsHeld());
        (UiEvents.Active, UiEvents.Enabled) = (true, true);
        // Both switches are on again by now, so a click here could come only from a press that had
        // survived.
        Up();
        Assert.Equal(0, clicks);
        Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AGroupSwallowsClicksOrLetsThemThrough()
    {
        ShowButton();
        var group = Show(new UiGroup { Interactable = false });
        // Adding 100 instead of 1 lets the total tell which of the two overlapping buttons was
        // clicked.
        group.Node.AddChild(Pad(50, 50).With(new Button { Clicked = () => clicks += 100 }));
        Click();
        Assert.Equal(0, clicks);
        group.BlocksHits = false;
        Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHandlerThatThrowsDoesNotJamTheNextClick()
    {
        // Handlers run in the order they were added, so the count goes up before the exception is
        // thrown.
        ShowButton().Clicked += () => throw new InvalidOperationException();
        Click();
        Click();
        Assert.Equal((2, 2), (clicks, Errors.Count));
        Errors.Clear();
    }

    [Fact]
    public void AToggleGroupKeepsExactlyOneOn()
    {
        var (group, heard) = (new ToggleGroup(), new List<string>());
        // Value is set before Changed, in the order of the initializer, so switching on at the
        // start is not heard.
        var a = Show(
            new Toggle
            {
                Group = group,
                Value = true,
                Changed = on => heard.Add($"a {on}"),
            }
        );
        var b = Show(new Toggle { Group = group, Changed = on => heard.Add($"b {on}") }, y: 200);
        // A click on the one toggle that is on must leave it on, so nothing is heard until the
        // other is clicked.
        Click();
        Click(0, 200);
        a.SetSilently(true);
        Assert.Equal(["a False", "b True"], heard);
        Assert.Equal((true, false), (a.Value, b.Value));
    }

    [Fact]
    public void ASliderTellsOfRealChangesOnly()
    {
        var heard = new List<float>();
        var slider = Show(new Slider { WholeNumbers = true, Changed = heard.Add });
        slider.SetRange(0, 10);
        // X 22 is 122 of 200 along the slider, or 6.1 of 10, which rounds to 6.
        Down(22, 0);
        Move(300, 200);
        Up();
        // Rounds to 10, the value it already has, so nothing is heard.
        slider.Value = 10.2f;
        slider.SetSilently(3);
        slider.Value = -5;
        Assert.Equal([6, 10, 0], heard);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(-580, 1)]
    public void ADropdownOpensWhereThereIsRoomAndAPressBesideItOnlyClosesIt(float y, float side)
    {
        Show(new Button { Clicked = () => clicks++ }, y: 500);
        var dropdown = Show(new Dropdown(), y: y);
        dropdown.BuildRow = (_, _) => Pad(200, 50);
        dropdown.BuildList = rows => new Node("list", rows).With(new LineLayout { IsVertical = true });
        dropdown.SetOptions(["a", "b", "c"]);
        Click(0, y);
        // The press only closes the list and never reaches the button underneath it, so clicks
        // stays 0.
        Click(0, 500);
        Assert.Equal((false, 0), (dropdown.IsOpen, clicks));

        Click(0, y);
        // The list starts 50 from the dropdown's middle and its rows are 50 high, so the second,
        // "b", covers 100 to 150 and 130 falls inside it, below or above.
        Click(0, y + side * 130);
        Assert.Equal((false, "b"), (dropdown.IsOpen, dropdown.ChosenText));
    }

    // A countdown that a routine rewrites every frame, inside the button and beside it in a row that fits its
    // content, must not cost a press or a release, whichever frame they fall in.
    [Fact]
    public void ATextThatARoutineRewritesEveryFrameLosesNoClick()
    {
        var inside = new Label("9");
        var beside = new Label("9");
        var button = Pad(120, 60, new Node("count").With(inside).With(new LayoutItem { Width = 80, Height = 40 }))
            .With(new Button { Clicked = () => clicks++ })
            .With(new StackLayout());
        Screen.AddChild(
            new Node("row", new Node("caption").With(beside).With(new LayoutItem { Width = 90 }), button).With(
                new LineLayout { Spacing = 10 }
            )
        );
        button.Get<Button>().StartRoutine(Tick());
        Step();

        for (var frame = 0; frame < 6; frame++)
        {
            // Worked out anew in each round, since the caption's changing width shifts the button
            // along the row.
            var point = button.ShownBy.WorldToScreen(button.ToWorld(button.LocalRect.Center));
            Inputs.FeedDown(point);
            Drain();
            Inputs.FeedUp(point);
            Drain();
            // The pause grows with each round, so the presses do not keep step with the three
            // texts.
            Step(frame);
        }
        Assert.Equal(6, clicks);

        Routine Tick()
        {
            for (var i = 0; ; i++)
            {
                inside.Text = beside.Text = (i % 3) switch
                {
                    0 => "10:00",
                    1 => "9:59",
                    _ => "1",
                };
                yield return Wait.Frame;
            }
        }
    }

    private Button ShowButton() => Show(new Button { Clicked = () => clicks++ });
}
