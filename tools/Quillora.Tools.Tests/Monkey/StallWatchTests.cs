/*
 * Checks how a stall watch tells a game that ignores presses from one that is merely left alone,
 * and which widgets count as pressable at all. Each test starts from the same quiet lobby and
 * moves the game's clock by stepping it. The verdict comes from Look, which returns true while the
 * game still counts as answering.
 */
using Quillora.Tools.Monkey;

namespace Quillora.Tools.Tests.Monkey;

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
        // Five presses and 31 seconds are enough for a stall, as the cases above show, so only the
        // popup can turn the verdict.
        StepSeconds(31);
        ClickWhenReady("AddCoin");
        StepSeconds(1);

        Assert.True(watch.Look(Clock.Time));
        Assert.Equal(0, watch.PressesSince);
    }

    [Fact]
    public void TheMapsLockedRowsAndTheLevelsAheadAreNotPressesThatMustBeAnswered()
    {
        OnAQuietLobby();
        ClickWhenReady("MapTab");
        StepSeconds(2);
        var current = PlayerDataManager.Instance.CurrentLevelNo;
        var usable = Presses.UsableWidgets(this).Select(widget => widget.Node.Path).ToList();

        Assert.Contains(usable, path => path.EndsWith($"/View/{current}", StringComparison.Ordinal));
        Assert.DoesNotContain(usable, path => path.EndsWith($"/View/{current + 1}", StringComparison.Ordinal));
        // Rounds up to the episode that holds the last level: with 45 levels, 64 / 20 gives
        // episode 3.
        var lastRow = (ServerDataTable.MAX_LEVEL + 19) / 20;
        Assert.DoesNotContain(usable, path => path.Contains($"/Episode {lastRow}/", StringComparison.Ordinal));
        // Levels count from 1, so level 20 falls in episode 1 and level 21 in episode 2.
        Assert.Contains(
            usable,
            path => path.Contains($"/Episode {(current - 1) / 20 + 1}/Face/Banner", StringComparison.Ordinal)
        );
    }

    private StallWatch OnAQuietLobby()
    {
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(5);
        var watch = new StallWatch(this);
        watch.Restarted(Clock.Time);
        Assert.True(watch.Look(Clock.Time));
        return watch;
    }
}
