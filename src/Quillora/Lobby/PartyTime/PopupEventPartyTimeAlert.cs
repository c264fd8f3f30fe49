/*
 * Shows how many of party time's steps the player has reached and, if the run is limited, the time
 * left. Layout builds one StepItem for each step, along with the gauge and the clock line, and
 * keeps them in fields that OnStart then fills from the party-time data, so Layout has to run
 * first. For a limited run OnStart also starts ShowLeftTime, which writes the text to leftTime,
 * and OnLateUpdate carries it to the label.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.PartyTime;

/// <summary>Party time's steps reached so far, and how long the run has left.</summary>
[PopupFor(PopupType.PopupPartyTimeAlert)]
public sealed class PopupEventPartyTimeAlert : Popup
{
    public Gauge slider = null!;
    public Label txtLeftTime = null!;
    public Node objTimeLimit = null!;
    public readonly List<StepItem> listItems = [];
    public bool isUnLimit;
    public UserLocalPartyTime userData = null!;
    private RunningRoutine? refresh;
    /// <summary>
    /// Null until ShowLeftTime first runs, and for good in an unlimited run, so OnLateUpdate then
    /// leaves the label alone.
    /// </summary>
    private string? leftTime;

    public override void OnEventOK()
    {
        if (IsClosed)
            return;
        refresh?.Stop();
        base.OnEventOK();
    }

    protected override Node Layout()
    {
        var steps = Row().Spaced(30);
        for (int step = 1; step <= ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT; step++)
        {
            steps.AddChild(StepItem.Build(step, 104, out var item));
            listItems.Add(item);
        }
        return Dialog(
            Text("LEVEL_PARTY_TITLE"),
            OnEventClose,
            Panes(
                Column(Postcard(Mood.Cheer, "events/icon-party-time")),
                Column(
                    Well(steps.Height(116), ProgressBar(tone: Tone.Go).Into(out slider)),
                    Body(Text("LEVEL_PARTY_RULES")),
                    Row(Glyph("clock", Tone.Title, 44), Line("", TextRole.Body).Into(out txtLeftTime))
                        .Spaced(8)
                        .Into(out objTimeLimit),
                    Button(Tone.Go, Text("UI_OK"), OnEventOK)
                )
            )
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        var party = ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>()!;
        isUnLimit = party.IsUnLimit();
        objTimeLimit.Active = !isUnLimit;
        userData = PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>()!;
        int reached = userData.AchievementGoalCount;
        // The cast comes before the division, as whole numbers would give 0 until the last step.
        // With 2 of 3 steps reached the gauge stands at 0.67.
        slider.Value = (float)reached / ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT;
        foreach (var item in listItems)
        {
            // Only the step reached last plays its opening. With 2 reached, step 1 rests open,
            // step 2 pops and step 3 stays locked; with 0, all rest locked.
            if (reached < item.stepId)
                item.ShowAtRest(isOpen: false);
            else if (reached == item.stepId)
                item.PlayOpen(withExplosion: false);
            else
                item.ShowAtRest(isOpen: true);
        }
        if (!isUnLimit)
            refresh = StartRoutine(ShowLeftTime());
    }

    protected override void OnLateUpdate()
    {
        if (leftTime is { } text && txtLeftTime.Text != text)
            txtLeftTime.Text = text;
    }

    private Routine ShowLeftTime()
    {
        // Has no end of its own: it runs until the routine is stopped, as OnEventOK does through
        // refresh.
        while (true)
        {
            leftTime = Lang.Get("CONTINUOUS_CLEAR_EVENT_REMAIN_TIME") + " : " + userData.GetRemainTimeToString();
            yield return Wait.Seconds(1);
        }
    }
}
