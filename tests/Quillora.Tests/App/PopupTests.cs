/*
 * Drives the popup manager through stacking, queueing, the blocker behind the top popup, closing
 * and the entry animation. The constructor registers four types, each made as a Sample with a
 * single OK button, and the tests then open them by type. Callbacks write into one list of
 * strings, so a test can check both that they ran and in what order, while Stacked shows which
 * popups are open, the lowest first. Opening puts a popup on the stack at once, whereas Add may
 * leave it waiting until the stack is empty.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tests.App;

public sealed class PopupTests : Story
{
    private const PopupType A = PopupType.PopupGacha;
    private const PopupType B = PopupType.PopupTreeList;
    private const PopupType C = PopupType.PopupQuestTip;
    private const PopupType X = PopupType.PopupLuckyLetter;

    private readonly List<string> calls = [];

    public PopupTests()
    {
        PrepareGame();
        // Each button sits 260 below the one before (400, 140, -120, -380), so that a press aimed
        // at one popup's OK does not land on another's.
        foreach (var (index, type) in new[] { A, B, C, X }.Index())
            Popups.m_PopupList.Register(type, () => new Sample(y: 400 - 260 * index));
    }

    private static PopupManager Popups => PopupManager.Instance;
    private static PopupType[] Stacked => [.. Popups.OpenedPopups.Select(popup => popup.m_PopupType)];

    [Fact]
    public void AddedPopupsWaitTheirTurnAndOpenBeforeTheCallbackOfTheLast()
    {
        Assert.False(Popups.Add(X, actionCloseEvent: () => calls.Add($"then {Popups.CurrentPopupType}")));
        // Add returns true just for a type that now has to wait: X is open already, A and B join
        // the queue, and the second A is refused because one is waiting.
        Assert.Equal([false, true, true, false], new[] { X, A, B, A }.Select(type => Popups.Add(type)));

        // C is opened over X without queueing. Closing it must uncover X and not call up A, since
        // the queue moves on only when nothing is left open.
        Popups.Open(C)!.OnEventClose();
        Assert.Equal([X], Stacked);
        Popups.CurrentPopup!.OnEventClose();
        // The callback reads the current type and finds A, so the next popup is already open by
        // the time X's callback runs.
        Assert.Equal([$"then {A}"], calls);
        Popups.Close();
        Assert.Equal([B], Stacked);
        Popups.Close();
        Assert.Empty(Stacked);
        Assert.False(Popups.ObjBackBlocking.Active);
    }

    [Fact]
    public void OnlyTheTypeOnTopIsReusedAndAnUnknownOneChangesNothing()
    {
        // Opening the type that is on top returns the popup already there. Once B covers it, A is
        // made anew, which gives the stack A, B, A.
        Assert.Same(Popups.Open(A), Popups.Open(A));
        Popups.Open(B);
        Popups.Open(A);
        Assert.Null(Popups.Open(PopupType.PopupLeagueInfo));
        Assert.False(Popups.Add(PopupType.PopupLeagueInfo));

        Assert.Equal([A, B, A], Stacked);
        ExpectError("Popup prefab is null : PopupLeagueInfo");
    }

    [Fact]
    public void OnlyTheTopPopupTakesPresses()
    {
        Popups.Open(A, actionEvent: () => calls.Add("A"));
        Popups.Open(B, actionEvent: () => calls.Add("B"));
        StepSeconds(1);

        // B is on top, so this press on A's button must do nothing; the same press is answered
        // further down, after B has closed.
        Click($"{A}/Ok");
        Assert.Equal([A, B], Stacked);
        Click($"{B}/Ok");
        Click($"{A}/Ok");
        Assert.Equal(["B", "A"], calls);
    }

    [Fact]
    public void AnExitClosesItsOwnPopupOnce()
    {
        var lower = Popups.Open(A, actionCloseEvent: () => calls.Add("closed"), actionEvent: () => calls.Add("ok"))!;
        // A popup made directly and never opened through the manager. Its exit must leave the
        // stack alone and not take B down.
        var panel = Popups.m_PopupList.GetPopup(C)!.Instantiate().Get<Popup>();
        Popups.Open(B);

        // The popup closes from beneath B. The second close and the OK after it come too late, so
        // "closed" is recorded once and "ok" not at all.
        lower.OnEventClose();
        lower.OnEventClose();
        lower.OnEventOK();
        panel.OnEventClose();

        Assert.Equal([B], Stacked);
        Assert.Equal(["closed"], calls);
        Assert.False(lower.Exists());
        Assert.True(panel.Exists());
    }

    [Fact]
    public void HeldExitsCallBackAndLeaveThePopupOpen()
    {
        var popup = Popups.Open(A, true, null, () => calls.Add("ok"), () => calls.Add("no"), true, true)!;
        // Both exits run their callbacks on the same popup, which is possible only because the
        // first one leaves it open.
        popup.OnEventOK();
        popup.OnEventNegative();
        Assert.Equal(["ok", "no"], calls);
        Assert.Equal([A], Stacked);
    }

    [Fact]
    public void TheBlockerFollowsTheTopPopup()
    {
        var corner = new Vector2(10, 10);
        Popups.Open(A);
        var covering = Popups.Open(B, enableBackCloseButton: false, enableOverlapPopup: true)!;
        StepSeconds(1);
        // The blocker lies between the two popups: whatever is at A's button on the screen now is
        // the blocker itself.
        Assert.Same(Popups.ObjBackBlocking, UiEvents.NodeAt(ScreenPointOf(Find($"{A}/Ok"))));
        // B was opened with closing by the back button turned off, so a press on the blocker
        // leaves it there.
        Click(corner);
        Assert.Equal([A, B], Stacked);

        covering.CloseSelf();
        // With B gone the blocker has moved beneath A, and A's button can be reached again.
        Assert.True(CanReach(Find($"{A}/Ok")));
        Popups.CurrentPopup!.UseClosingByBlocker = false;
        Click(corner);
        Assert.Equal([A], Stacked);
        Popups.CurrentPopup.UseClosingByBlocker = true;
        Click(corner);
        Assert.Empty(Stacked);
    }

    [Fact]
    public void ClosingAllLeavesNothingWhateverThePopupsDoOnTheirWayOut()
    {
        Popups.Open(A, actionCloseEvent: () => calls.Add("closed"))!.IsCloseEvent = true;
        Popups.Open(B)!.IsCloseEvent = true;
        Popups.Add(C);
        // One popup's closing throws and the other's tries to open a new popup, so the clearing
        // has to survive an error and a stack that grows while it is emptied.
        Popups.eventPoupClose += type => _ = type == B ? throw new InvalidOperationException("grumpy") : Popups.Open(X);

        Popups.CloseAllPopup(false);

        ExpectError("grumpy");
        Assert.Empty(calls);
        Assert.Empty(Popups.ParentPopupGroup.FindAllBelow<Popup>());
        Assert.Equal(PopupType.PopupNone, Popups.CurrentPopupType);
        // The manager still works afterwards. C was waiting when all was closed; had it stayed in
        // the queue, it would open here when A closes.
        Popups.Open(A)!.CloseSelf();
        Assert.Empty(Stacked);
    }

    [Fact]
    public void ListedElementsSpringInOneAfterAnotherWithRisingSounds()
    {
        var popup = Popups.Open(A)!;
        Node[] items = [.. Enumerable.Range(0, 3).Select(_ => popup.Node.AddChild("Item"))];
        // An item springs back to the scale it had before, not to 1, which is why the last check
        // expects 2, 1, 1.
        items[0].LocalScale = new Vector2(2);
        popup.ListTweenObjects.AddRange(items);
        popup.tweeningObjects.Add(new(popup.Node.AddChild("Entry")));
        popup.tweeningObjects.Add(new(popup.Node.AddChild("Hidden").Hidden(), delay: 5));
        Step();
        var start = Clock.Time;
        // Records the seconds since the start and the last part of the clip's name, so "0.25 mid"
        // is a clip ending in "_mid" that began a quarter of a second in.
        Sounds.Began += sound => calls.Add($"{Clock.Time - start:0.00} {sound.Clip.Name.Split('_')[^1]}");

        StepSeconds(0.6);
        Assert.Equal(Vector2.One, popup.Node.LocalScale);
        Assert.Equal([true, false, false], items.Select(item => item.LocalScale != Vector2.Zero));
        StepSeconds(0.6);
        Assert.Equal([2, 1, 1], items.Select(item => item.LocalScale.X));
        Assert.Equal(["0.25 mid", "0.35 high", "0.45 high", "0.55 low"], calls);
    }

    /// <summary>
    /// The starter pack comes first if it is offered and not yet bought, even while the double shop
    /// runs too. Once it is bought the double shop is shown, and with neither running the plain
    /// shop.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, PopupType.PopupShopCoin)]
    [InlineData(true, 0, true, PopupType.PopupStarterPack)]
    [InlineData(true, 1, true, PopupType.PopupCoinDoubleShop)]
    public void APlayerShortOfCoinsSeesARunningOfferBeforeTheShop(
        bool isOffered,
        int bought,
        bool isDoubled,
        PopupType shown
    )
    {
        foreach (
            var type in new[] { PopupType.PopupShopCoin, PopupType.PopupCoinDoubleShop, PopupType.PopupStarterPack }
        )
            Popups.m_PopupList.Register(type, () => new Sample(0));
        var pack = PlayerDataManager.Instance.GetData<StartPackData>()!;
        if (isOffered)
            pack.FirstOpen();
        pack.IsBuy = bought;
        PlayerDataManager.Instance.EnabledDoubleShopCoin = isDoubled;

        Popups.OpenPopupShopCoin();

        Assert.Equal([shown], Stacked);
    }

    private sealed class Sample(float y) : Popup
    {
        protected override Node Layout() => Button(Tone.Go, "OK", OnEventOK).Named("Ok").Pinned(Pin.Center, 0, y);
    }
}
