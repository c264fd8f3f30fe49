/*
 * Drives ScrollView with a fed pointer and wheel and checks where its content comes to rest. List
 * builds the scene: a 400 by 400 viewport around longer content, set to its start. The tests feed
 * input measured from the middle of the screen, then read the content's LocalPosition or
 * NormalizedPosition, whose Y runs from 1 at the top to 0 at the bottom.
 */
namespace Quillora.Engine.Tests.Ui;

public sealed class ScrollViewTests : UiTest
{
    [Fact]
    public void AFlickCancelsThePressCoastsAndSpringsBackFromTheEnd()
    {
        var list = List(Screen, 400, 1000);
        var button = list.Content.AddChild(Pad(400, 1000)).Add(new Button { Clicked = () => Assert.Fail() });
        Down(0, -150);
        for (var y = -100; y <= 150; y += 50)
            Move(0, y);
        Assert.False(button.IsPressed);
        Up();
        // The content can scroll 1000 - 400 = 600 units and the pointer travels at most 300 of
        // them, so Y falls from 1 to about a half.
        Assert.InRange(list.NormalizedPosition.Y, 0.3f, 0.6f);

        var lowest = 1f;
        for (var i = 0; i < 120; i++, Step())
            lowest = Math.Min(lowest, list.NormalizedPosition.Y);
        // An upper bound below zero demands a real overshoot past the end before the spring
        // settles at exactly 0.
        Assert.InRange(lowest, -0.2f, -0.001f);
        Assert.Equal((0, Vector2.Zero), (list.NormalizedPosition.Y, list.Velocity));
    }

    [Fact]
    public void ADragAcrossTheInnerListMovesTheOuterOne()
    {
        var strip = List(Screen, 2000, 400);
        var list = List(strip.Content, 400, 1000);
        strip.ScrollTo(list.Node);
        Down();
        Move(-20, 5);
        Move(-120, 150);
        Assert.True(list.IsHandedOver);
        // The strip moves by 100, from -20 to -120, as the first 20 only settle who gets the drag.
        Assert.Equal((-100, 1), (strip.Content.LocalPosition.X, list.NormalizedPosition.Y));
        Up();
        Assert.False(list.IsHandedOver || strip.IsDragging);
    }

    [Theory]
    [InlineData(400, 1000, 0, 220)]
    [InlineData(1000, 400, -220, 0)]
    [InlineData(400, 500, 0, 100)]
    public void TheWheelMovesAListOfEitherDirectionUpToItsEnd(float width, float height, float x, float y)
    {
        var list = List(Screen, width, height);
        var start = list.Content.LocalPosition;
        Move(0, 0);
        Inputs.FeedWheel(new Vector2(0, -2));
        // Two notches are worth 220, but content of 500 in a view of 400 stops after 100.
        Step(60);
        Assert.InRange(Vector2.Distance(start + new Vector2(x, y), list.Content.LocalPosition), 0, 0.01f);
    }

    [Fact]
    public void HoveringAndDraggingMakeNoGarbage()
    {
        var list = List(Screen, 400, 1000);
        list.Content.AddChild(Pad(400, 1000)).Add<Button>();
        Down();
        Move(0, 20);
        Move(0, 30);
        // The drag is already under way here, so what starting it allocates is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var y = 31; y < 90; y++)
            Move(0, y);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static ScrollView List(Node parent, float width, float height)
    {
        var content = new Node("content") { Size = new Vector2(width, height) };
        var view = new ScrollView
        {
            Content = content,
            Horizontal = width > height,
            Vertical = height > width,
        };
        parent.AddChild(Pad(400, 400, content).With(view));
        view.ScrollToStart();
        return view;
    }
}
