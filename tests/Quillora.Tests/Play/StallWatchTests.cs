/*
 * Checks how StallWatch tells a frozen game from an idle one, by counting presses and the time
 * without an answer. Each test starts from a settled lobby, reports presses by hand, steps the
 * clock and then asks Look for the verdict.
 */
using Quillora.Tools.Monkey;

namespace Quillora.Tests.Play;

public sealed class StallWatchTests : Story
{
    [Theory]
    [InlineData(3, 31, false)] // pressed, and nothing answered for longer than the patience
    [InlineData(2, 31, true)] // too few presses to judge
    [InlineData(3, 29, true)] // not long enough
    public void AGameThatIgnoresPressesIsToldFromOneThatIsLeftAlone(int presses, int seconds, bool isAnswering)
    {
        var watch = OnAQuietLobby();
        for (var press = 0; press < presses; press++)
            watch.Pressed();
        StepSeconds(seconds);

        Assert.Equal(isAnswering, watch.Look(Clock.Time));
    }

    [Fact]
    public void APopupThatOpensIsAnAnswer()
    {
        var watch = OnAQuietLobby();
        for (var press = 0; press < 5; press++)
            watch.Pressed();
        // Five presses and 31 seconds would count as a stall; the popup opened before Look is what
        // clears the press count.
        StepSeconds(31);
        ClickWhenReady("AddCoin");
        StepSeconds(1);

        Assert.True(watch.Look(Clock.Time));
        Assert.Equal(0, watch.PressesSince);
    }

    private StallWatch OnAQuietLobby()
    {
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(5);
        var watch = new StallWatch(this);
        watch.Restarted(Clock.Time);
        // The watch must begin with a good verdict, so that a later false can come only from what
        // the test does.
        Assert.True(watch.Look(Clock.Time));
        return watch;
    }
}
