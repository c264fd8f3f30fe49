/*
 * Checks the host that stories run on by using the story's own inherited stage, clock and input as
 * the subject. Preferences, options and the logger are reached through static members, so a second
 * host or an inner story made within a test meets the same state as the outer one. That is why the
 * tests leave something behind first and then look at what the next host or restart still finds.
 */
namespace Quillora.Tests.Hosting;

public sealed class HeadlessHostTests : Story
{
    [Fact]
    public void AClickByNameGoesThroughHitTestingAndSaysWhatCoversIt()
    {
        var clicks = 0;
        var button = new Node("Play") { Size = new Vector2(200, 80), LocalPosition = new Vector2(100, -300) };
        button.With(new Image { TakesHits = true }).With(new Button { Clicked = () => clicks++ });
        var dialog = Stage.Add(new Node("Dialog", button).With(new Canvas()));
        Resize(1280, 720);
        Step();

        Click("Dialog/Play");
        // Added after the button and far larger than it, so it lies on top and takes the hit; the
        // failed click must name it.
        dialog.AddChild(new Node("Cover") { Size = new Vector2(5000) }.With(new Image { TakesHits = true }));

        Assert.Contains(
            "Dialog/Cover",
            Assert.Throws<StoryException>(() => Click("Play")).Message,
            StringComparison.Ordinal
        );
        Assert.Throws<StoryException>(() => Click("lay"));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void ARestartKeepsTheDataAndTheCalendarAndNothingElse(bool killed, int coins)
    {
        Date = new DateTimeOffset(2027, 1, 1, 23, 59, 59, TimeSpan.FromHours(9));
        var node = Stage.Add(new Node("Left behind"));
        Prefs.SetInt("coins", 1);
        StepSeconds(1);
        Prefs.SetInt("coins", 2);

        // The date starts one second before midnight at UTC+9. The step reaches 2 January 00:00
        // and the day away 3 January 00:00, which is 2 January 15:00 in UTC. The step also saves
        // the first coin, so a kill loses only the 2 set after it.
        Restart(away: TimeSpan.FromDays(1), killed);

        Assert.Equal(coins, Prefs.GetInt("coins"));
        Assert.Equal(new DateTime(2027, 1, 3), Clock.Now);
        Assert.Equal(new DateTime(2027, 1, 2, 15, 0, 0), Clock.UtcNow);
        Assert.False(node.Exists());
    }

    [Fact]
    public void ANewHostIsAFreshInstall()
    {
        StartGame(SceneType.MapTool);
        Prefs.SetInt("coins", 1);
        Prefs.Commit();

        using var next = new HeadlessHost();

        Assert.False(Prefs.Has("coins"));
        Assert.Equal(SceneType.Lobby, GameApp.Options.StartScene);
    }

    [Fact]
    public void AnErrorFailsAStoryUnlessItIsExpected()
    {
#pragma warning disable CA2000 // Its disposal is what the story checks.
        var story = new EmptyStory();
#pragma warning restore CA2000
        Logger.Error("Meant");
        Logger.Guard(() => throw new InvalidOperationException("Not meant"));

        story.ExpectError("Meant");

        // Expecting an error that was not logged fails at once, while an unexpected one fails only
        // at disposal.
        Assert.Throws<StoryException>(() => story.ExpectError("Never logged"));
        Assert.Contains("Not meant", Assert.Throws<StoryException>(story.Dispose).Message, StringComparison.Ordinal);
    }

    private sealed class EmptyStory : Story;
}
