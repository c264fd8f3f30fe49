/*
 * Fills in the start screen of the play-test tool as a user would, presses start, and tells from
 * the requests sent and the Running node whether a test began.
 */
namespace Quillora.Tests.Editor;

/// <summary>The play-test tool's start screen takes a range of levels and a speed, and starts only with sound ones.</summary>
public sealed class LevelTestToolStories : Story
{
    /// <summary>
    /// The refused rows each break one condition: a last level before the first, a first level of
    /// 0, a speed of 0, and no speed. In the accepted row both levels are 2, so a range of one
    /// level is allowed.
    /// </summary>
    [Theory]
    [InlineData("5", "4", "3", false)]
    [InlineData("0", "4", "3", false)]
    [InlineData("1", "4", "0", false)]
    [InlineData("1", "4", "", false)]
    [InlineData("2", "2", "1.5", true)]
    public void TheTestStartsOnlyWithAFirstLevelALastOneNotBeforeItAndASpeed(
        string from,
        string to,
        string speed,
        bool starts
    )
    {
        StartGame(SceneType.LevelTestTool);
        Step(5);
        var requests = new List<string>();
        Network.Requested += request => requests.Add(request.Path);
        // Drops whatever was recorded so far, so that a /game_data request found later belongs to
        // the start button.
        requests.Clear();
        TypeInto("OnValueChangedInputStartLevel", from);
        TypeInto("OnValueChangedInputEndLevel", to);
        TypeInto("OnValueChangedInputTimeScale", speed);

        Click("OnPressTestStart");
        StepSeconds(3);

        Assert.Equal(starts, requests.Contains("/game_data"));
        Assert.Equal(starts, TryFind("Running") is not null);
        // The typed speed is stored even when the start is refused, and an empty field counts as
        // 0.
        Assert.Equal(
            speed == "" ? 0 : float.Parse(speed, CultureInfo.InvariantCulture),
            SceneLevelTestToolStart.TestTimeScale
        );
        Assert.False(UIManager.Instance.IsModalLoading);
    }

    private void TypeInto(string field, string text)
    {
        var input = Find(field).Get<TextField>();
        input.Value = text;
    }
}
