/*
 * Checks the option panel, the star scores and the moving-area settings by what a designer can
 * reach as well as by their values. Clicks start the changes, and Step or StepSeconds lets them
 * play out before anything is read. IsReachable tells whether a control is there and can be
 * reached.
 */
namespace Quillora.Tests.Editor;

/// <summary>
/// The option panel that slides away behind its toggle, the star scores that fold away behind theirs, and settings that
/// open where they can be seen.
/// </summary>
public sealed class EditorOptionStories : EditorStory
{
    /// <summary>
    /// 960 x 720 and 1024 x 768 are both 4:3 (1.33), so the panel starts hidden; 1280 x 800 (1.6)
    /// is wide enough to show it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(960, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 800, true)]
    public void TheOptionPanelStartsTuckedAwayOnlyOnA4To3Screen(int width, int height, bool isShown)
    {
        OpenEditor(1, width, height);
        var options = Editor.optionMenu;
        var panel = options.ViewPanel!;

        Assert.Equal(isShown, options.ToggleShowButton!.Value);
        Assert.Equal(isShown ? options.ShownX : options.HiddenX, panel.AnchoredPosition.X);
        Assert.Equal(isShown, IsReachable("OnPressLevelCopy"));
        Assert.NotEqual(0, MapData.MaxEpisode); // the tables were loaded all the same
    }

    [Fact]
    public void TheToggleSlidesThePanelOutOfItsFrameAndBackInHalfASecond()
    {
        // The stamp has to be in place before the editor opens, as the label is read right after.
        // Only the number behind "Last Changed Rev:" is shown.
        BuildNumber.ReadStamp = name => name == "revision" ? "Path: .\nLast Changed Rev: 4321\n" : "";
        OpenEditor(1);
        var options = Editor.optionMenu;
        var panel = options.ViewPanel!;
        Assert.Equal("Build 4321", options.TextBuildNumber!.Text);

        Click("ToggleShowButton");
        StepSeconds(0.25);
        // Halfway through, the panel must be strictly between its ends; a jump would already be at
        // one. By 0.55 seconds it has arrived.
        Assert.InRange(panel.AnchoredPosition.X, options.ShownX + 1, options.HiddenX - 1);
        StepSeconds(0.3);
        Assert.Equal(options.HiddenX, panel.AnchoredPosition.X);
        Assert.False(IsReachable("OnPressLevelCopy"));

        Click("ToggleShowButton");
        StepSeconds(0.6);
        Assert.Equal(options.ShownX, panel.AnchoredPosition.X);
        Click("OnPressLevelCopy");
        Assert.True(options.ButtonLevelPaste!.Interactable);
    }

    [Fact]
    public void FoldedStarScoresKeepWhatWasTypedAndFollowTheOpenLevel()
    {
        OpenEditor(1);
        Find("Star 2").Get<TextField>().Value = "4500";
        Click("ToggleScoreDetailPanel");
        Step(2);
        Assert.False(IsReachable("Star 2"));
        Assert.Equal(4500, MapData.main.scorePoint[1]);

        // The level changes while the scores are folded, so unfolding must show level 2's score
        // and not the 4500 typed for level 1.
        Editor.topMenu.ChangeLevel(2);
        Click("ToggleScoreDetailPanel");
        Step(2);
        Assert.True(IsReachable("Star 2"));
        Assert.Equal(LevelText.Of(MapData.main.scorePoint[1]), Find("Star 2").Get<TextField>().Value);
    }

    [Fact]
    public void AMovingAreasSettingsOpenWhollyInView()
    {
        OpenEditor(3);
        Click(EditorPanels.SubMenuMoving);
        Step(2);
        Assert.True(IsReachable("EDITOR_HEIGHT"));
    }

    /// <summary>
    /// A node that can't be found counts as unreachable, so a panel may either remove its controls
    /// or just cover them.
    /// </summary>
    private bool IsReachable(string name) => TryFind(name) is { } node && CanReach(node);
}
