/*
 * Runs a button that marks a booster for the coming level and obtains one when the stock is empty.
 * A press enters UseBooster: with stock it toggles; without, an ad or coins lead to Gain, which
 * adds one and toggles it on. The marks live in the player's data, while onSelect and the face
 * follow through ShowMark. CountDown polls the free time, and as long as some is left the marks
 * stay on and presses do nothing.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>A toggle of the start popup. It only marks its booster: the level takes it from the stock when it begins.</summary>
public sealed class PreBooster(Booster.BoosterType type) : Booster(type)
{
    /// <summary>What the reports call each pre-booster, by slot.</summary>
    private static readonly string[] reportNames = ["Plus Move", "4*1 Booster Pack", "3X3 Booster Pack"];

    /// <summary>
    /// Coins for one booster, charged only when the stock is empty and ads are not on offer.
    /// </summary>
    public int PriceCoin = 3;

    private Node _btnInfi = null!;
    private Label _txtRemainTimer = null!;
    private long _infiTime;
    private bool _isInfiActive;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Players who have never paid get ads in place of prices, from some level on.</summary>
    private static bool IsAdMode =>
        !Player.IsPayUser()
        && ServerDataTable.Instance.AD_REWARD_INGAMEITEM_ONOFF == 1
        && Player.CurrentLevelNo >= ServerDataTable.Instance.AD_REWARD_LEVEL;

    /// <summary>
    /// Without a loaded map the player's current level stands in.
    /// </summary>
    private static int Level => MapData.main?.gid ?? Player.CurrentLevelNo;

    /// <summary>
    /// The slot shared by runPreBooster, markPreBooster, infiPreBooster and reportNames; those must
    /// keep the same order.
    /// </summary>
    private int preBoosterIndex => Player.GetPreBoosterIndex(boosterType);

    /// <summary>The three toggles side by side.</summary>
    public static Node BuildRow() =>
        Row([.. Player.enablePreBoosterIndexes.Select(type => Build(type))]).Spaced(30).Padded(new Insets(0, 4, 0, 16));

    /// <summary>The button, named after its type.</summary>
    public static Node Build(BoosterType type, float size = 124)
    {
        // The component comes first, because the timer label is stored in it and the click handler
        // calls it.
        var booster = new PreBooster(type);
        var mark = Surface("ui/selection").Filling(-8).Holding(Badge(Mark.Check).Pinned(Pin.BottomRight, -25, 20));
        var endless = Layer(
            "Infinite",
            Glyph("infinity", Tone.Title, 52).Pinned(Pin.TopRight, -16, -12),
            BoosterFace.Plate(Spacer(2), BoosterFace.PlateText().Into(out booster._txtRemainTimer)).Hidden(false)
        );
        booster._btnInfi = endless.Hidden();
        return BoosterFace
            .Build(() => booster.UseBooster(false), "ui/well", size, mark, endless)
            .Named($"{type}")
            .With(booster);
    }

    /// <summary>
    /// Stock goes before an ad, and an ad before coins. With none left and a price of 3, a paying
    /// player spends 3, gains 1 and sees it marked; if TryPay refuses, nothing changes here.
    /// </summary>
    public override void UseBooster(bool isTutorial)
    {
        if (_isInfiActive)
            return;
        if (Count > 0)
            Toggle();
        else if (IsAdMode)
            RewardedOffer.Show(AdAccessedBy.PreMoveBooster, Level, Gain);
        else if (BoosterStock.TryPay(PriceCoin, CoinCategory.PreBooster))
        {
            Gain();
            AppEventManager.Instance.SendAppEventPreBoosterPurchased(
                Level,
                AppEventCommonParameters.GetBoosterName(boosterType)
            );
            var name = reportNames[preBoosterIndex];
            BoosterStock.ReportPaid(PriceCoin, -1, CoinCategory.PreBooster, name, (int)boosterType, $"{boosterType}");
        }
    }

    /// <summary>
    /// Nothing to undo: another press takes the mark off.
    /// </summary>
    public override void CancelBooster() { }

    public void MarkBooster()
    {
        SetMarks(true);
        ShowMark(true);
    }

    /// <param name="isOnDisable">Changes only the look, and leaves the player's marks as they are.</param>
    public void UnMarkBooster(bool isOnDisable)
    {
        if (!isOnDisable)
            SetMarks(false);
        ShowMark(false);
    }

    public void RefreshSetting()
    {
        ReadTimer();
        Refresh();
    }

    public void Refresh()
    {
        // Free time turns the marks on and records that in infiPreBooster. Once it has run out,
        // that record clears the marks a single time, so a booster that was merely free does not
        // stay chosen. With no record, the player's own marks are left alone.
        _btnInfi.Active = _isInfiActive = _infiTime > 0;
        if (_isInfiActive)
            SetMarks(Player.infiPreBooster[preBoosterIndex] = true);
        else if (Player.infiPreBooster[preBoosterIndex])
            SetMarks(Player.infiPreBooster[preBoosterIndex] = false);

        // During free time the tick stays hidden although the marks are on. A marked booster with
        // no stock also loses just its look, so the tick can return when stock does.
        if (!_isInfiActive && Player.markPreBooster[preBoosterIndex] && Count > 0)
            MarkBooster();
        else
            UnMarkBooster(isOnDisable: true);
    }

    /// <summary>Adds twenty free seconds, for trying the countdown out.</summary>
    public void OnClickItem()
    {
        TXTimer.Instance.SaveInGameInfiItem((int)boosterType, 20);
        RefreshSetting();
    }

    public override void UpdateTextBoosterCount()
    {
        base.UpdateTextBoosterCount();
        // A booster with free time left is not for sale, even at a count of 0.
        var isForSale = Count == 0 && !_isInfiActive;
        Face.buttonBuy.Active = false;
        // The count gives way to the tick while the booster is selected.
        Face.buttonNumberObj.Active = Count > 0 && !onSelect && !_isInfiActive;
        (Face.buttonAdObj.Active, Face.priceObj.Active) = (isForSale && IsAdMode, isForSale && !IsAdMode);
    }

    public override void UpdatTextBoosterCountZero()
    {
        base.UpdatTextBoosterCountZero();
        Face.buttonAdObj.Active = Face.priceObj.Active = false;
    }

    protected override void OnStart()
    {
        ForceStart();
        Face.TextPrice.Text = $"{PriceCoin}";
        RefreshSetting();
        StartRoutine(CountDown());
    }

    private Routine CountDown()
    {
        while (true)
        {
            yield return Wait.RealSeconds(0.2f);
            ReadTimer();
            // The text is updated on every pass, but Refresh rewrites marks and so runs only when
            // free time starts or ends. When _infiTime drops from 1 to 0, the two sides differ
            // once; Refresh then makes them agree.
            if (_isInfiActive != _infiTime > 0)
                Refresh();
        }
    }

    private void ReadTimer()
    {
        _infiTime = TXTimer.Instance.GetSpendInGameTime((int)boosterType);
        // At zero the old text stays, because Refresh hides the whole sign.
        if (_infiTime > 0)
            _txtRemainTimer.Text = TXTimer.Instance.GetReplaceTime3(_infiTime);
    }

    private void Gain()
    {
        BoosterStock.Add(boosterType, 1);
        // An ad may end after this button has gone. The booster still reaches the stock, but there
        // is nothing left to toggle.
        if (IsLive)
            Toggle();
    }

    private void Toggle()
    {
        // Taking the mark off is silent; the sound belongs to choosing.
        if (onSelect)
        {
            UnMarkBooster(isOnDisable: false);
            return;
        }
        SoundSFX.Play(SFXIndex.GameItemButtonClickCandyBomb);
        MarkBooster();
    }

    /// <summary>
    /// Both arrays change together, so the choice for the coming level and the remembered one agree
    /// after each call.
    /// </summary>
    private void SetMarks(bool isOn) =>
        Player.runPreBooster[preBoosterIndex] = Player.markPreBooster[preBoosterIndex] = isOn;

    private void ShowMark(bool isMarked)
    {
        // onSelect must be set before the count is updated, because UpdateTextBoosterCount reads
        // it to hide the number.
        Face.selectEffect.Active = onSelect = isMarked;
        UpdateTextBoosterCount();
    }
}
