/*
 * Checks the three-step party gauge by itself on a bare canvas, and the party popup inside a full
 * lobby. The gauge stories call Show first, then Attack, either with a resting step or with an old
 * and a new one, and step the clock to tell what changes at once from what waits for the slider.
 */
namespace Quillora.Tests.Lobby;

public sealed class PartyGaugeStories : Story
{
    private PartyTimeGauge gauge = null!;

    /// <summary>
    /// One letter for each step: "-" when its marker is hidden, "o" when it is shown open, "c" when
    /// it is shown closed.
    /// </summary>
    private string Markers =>
        string.Concat(
            gauge.listGauge.Select(item =>
                !item.targetObj.Active ? "-"
                : item.objOpen.Active ? "o"
                : "c"
            )
        );

    [Theory]
    [InlineData(0, "c--", "0/3")]
    [InlineData(2, "-o-", "2/3")]
    [InlineData(3, "--o", "3/3")]
    public void AtRestTheGaugeShowsOnlyTheStepReached(int steps, string markers, string count)
    {
        Show();
        // The step reached picks the marker, so 2 shows the second one open; at 0 the first is
        // shown, still closed.
        gauge.Attack(steps, "#17D200", false);
        Assert.Equal(
            (markers, count, false, steps),
            (Markers, gauge.txtCnt.Text, gauge.textDesc.Active, gauge.SliderValue)
        );
    }

    [Fact]
    public void AClimbOpensTheNextMarkerOnceTheSliderHasMoved()
    {
        Show();
        gauge.Attack(1, 2, "#17D200");
        // The count jumps to the new step at once, while the slider holds its old value past 0.45
        // seconds and arrives by 0.95.
        Assert.Equal(("o--", "2/3", 1f), (Markers, gauge.txtCnt.Text, gauge.SliderValue));
        StepSeconds(0.45);
        Assert.Equal(1f, gauge.SliderValue);
        StepSeconds(0.5);
        Assert.Equal(("-o-", 2f, true), (Markers, gauge.SliderValue, gauge.listGauge[1].particalExplosion.Active));
    }

    [Fact]
    public void ALostStreakDropsTheSliderLaterAndKeepsTheOldMarker()
    {
        Show();
        gauge.Attack(2, 0, "#C80000");
        Assert.Equal(("-o-", "0/3", true), (Markers, gauge.txtCnt.Text, gauge.textDesc.Active));
        // A loss holds the slider longer than a climb does: it is still at 2 after 0.65 seconds
        // and at 0 by 1.15.
        StepSeconds(0.65);
        Assert.Equal(2f, gauge.SliderValue);
        StepSeconds(0.5);
        Assert.Equal(("-o-", 0f), (Markers, gauge.SliderValue));
    }

    [Fact]
    public void NoChangeMeansNoAnimation()
    {
        Show();
        gauge.Attack(3, 3, "#17D200");
        StepSeconds(2);
        Assert.Equal(("--o", 3f, false), (Markers, gauge.SliderValue, gauge.listGauge[2].aniOpen.Enabled));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void ThePartyPopupCountsDownOnlyWhenTheRunHasAnEnd(int pause, bool counts)
    {
        OpenLobby(Profile.MidGame with { Level = 120 });
        PopupManager.Instance.CloseAllPopup();
        var party = ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>()!;
        // Set before the popup opens, in the server's table; at 0 the run has no end to count down
        // to.
        party.PartyTimeProgressCoolTime = pause;
        JoinParty(2);
        var popup = (PopupEventPartyTimeAlert)PopupManager.Instance.Open(PopupType.PopupPartyTimeAlert)!;
        StepSeconds(1.5);
        Assert.Equal(counts, popup.objTimeLimit.Active);
        Assert.Equal(counts, popup.txtLeftTime.Text.StartsWith("Party ends in", StringComparison.Ordinal));
        // Unlike the gauge, the popup keeps the steps already passed open, so two steps read
        // "oo-".
        Assert.Equal("oo-", string.Concat(popup.listItems.Select(item => item.objOpen.Active ? "o" : "-")));
        Click("OnEventOK");
        StepSeconds(0.5);
        Assert.True(popup.IsClosed);
    }

    private void Show()
    {
        PrepareGame();
        var template = ResourcesManager
            .Instance.CreatePrefabResource(ServerDataPartyTime.PrefabsTimeGauge, "Event")!
            .Template!;
        var canvas = Stage.Add(Views.Canvas("Gauge", ViewDepth.SceneUi));
        gauge = template.Instantiate(canvas).Get<PartyTimeGauge>();
        Step(2);
    }
}
