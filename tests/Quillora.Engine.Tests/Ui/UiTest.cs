/*
 * Gives UI tests a canvas, sized pads that can be hit, and pointer gestures. Down, Move and Up
 * turn a place measured from the middle of the screen into a screen position, queue the event and
 * call Drain, which steps frames until the queue is empty. When a gesture returns, its events have
 * therefore been taken from the queue.
 */
namespace Quillora.Engine.Tests.Ui;

/// <summary>A canvas whose units are pixels, with the origin in the middle of the screen, and a hand to work it.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Screen = Stage.Add(new Node("Canvas").With(new Canvas()));
        Step();
    }

    protected Node Screen { get; }

    protected static Node Pad(float width, float height, params ReadOnlySpan<Node?> children) =>
        new Node("pad", children) { Size = new Vector2(width, height) }.With(new HitArea());

    protected T Show<T>(T component, float width = 200, float height = 100, float y = 0)
        where T : Component
    {
        Screen.AddChild(Pad(width, height).With(component)).LocalPosition = new Vector2(0, y);
        return component;
    }

    protected static void Down(float x = 0, float y = 0, PointerButton button = PointerButton.Left)
    {
        Inputs.FeedDown(Display.Size / 2 + new Vector2(x, y), button);
        Drain();
    }

    protected static void Move(float x, float y)
    {
        Inputs.FeedMove(Display.Size / 2 + new Vector2(x, y));
        Drain();
    }

    protected static void Up(PointerButton button = PointerButton.Left)
    {
        // Releases wherever the pointer was last left, so a Move beforehand decides what the
        // release lands on.
        Inputs.FeedUp(Inputs.Position, button);
        Drain();
    }

    protected static void Click(float x = 0, float y = 0, PointerButton button = PointerButton.Left)
    {
        Down(x, y, button);
        Up(button);
    }

    protected static void Drain()
    {
        // Loops because a single frame need not empty the queue.
        while (Inputs.HasQueuedEvents)
            Step();
    }
}
