/*
 * Feeds raw pointer and key events between frames, then steps the engine and checks that input
 * queued within one frame is spread over later frames, so polling misses no press.
 */
namespace Quillora.Engine.Tests.Input;

public sealed class InputsTests : EngineTest
{
    [Fact]
    public void AFlickShorterThanAFrameIsSeenAsPressMoveAndRelease()
    {
        Inputs.FeedDown(new Vector2(10, 10));
        Inputs.FeedMove(new Vector2(40, 10));
        Inputs.FeedUp(new Vector2(90, 10));
        Inputs.FeedMove(new Vector2(500, 10));

        var seen = new List<(float, bool, bool, bool)>();
        for (var i = 0; i < 4; i++)
        {
            Step();
            seen.Add((Inputs.Position.X, Inputs.WentDown(), Inputs.IsHeld(), Inputs.WentUp()));
        }

        // The release point 90 shows a frame before WentUp, while the pointer is still held; the
        // move to 500 waits until the release has been seen.
        Assert.Equal(
            [(10, true, true, false), (90, false, true, false), (90, false, false, true), (500, false, false, false)],
            seen
        );
    }

    [Fact]
    public void TwoQuickKeyPressesCountTwiceAndARepeatNotAtAll()
    {
        Inputs.FeedKeyDown(Key.Escape);
        Inputs.FeedKeyUp(Key.Escape);
        Inputs.FeedKeyDown(Key.Escape);
        Step();
        Assert.True(Inputs.WentDown(Key.Escape));
        Step();
        Assert.True(Inputs.WentDown(Key.Escape));

        // No key-up came since the second press, so this one is a repeat.
        Inputs.FeedKeyDown(Key.Escape);
        Step();
        Assert.False(Inputs.WentDown(Key.Escape));
        // Three key-downs were fed, yet one entry remains: earlier frames' keystrokes do not pile
        // up.
        Assert.Equal(1, Inputs.Keystrokes.Length);
    }
}
