/*
 * Runs the shuffle without a target, so it derives from Booster directly and keeps its own
 * routine. A press with stock starts Use; a press without it goes through OnPressBuyItem and Run,
 * which add one booster and start the same Use. The usingBooster flag is held from the start of
 * Use until the shuffle is over and turns further presses away.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Boosters;

/// <summary>Deals the board anew at once. Without stock, a press buys one shuffle and uses it.</summary>
public sealed class BoosterShuffle() : Booster(BoosterType.Shuffle)
{
    private const int itemCount = 1;
    private const int itemPrice = 3;

    private bool usingBooster;

    public override void ForceStart()
    {
        base.ForceStart();
        Face.TextPrice.Text = $"x {itemPrice}";
    }

    public override void UpdateTextBoosterCount()
    {
        // The base call has to come first, since it turns the buy badge on at zero stock; here
        // that badge stays off and the price plate takes its place.
        base.UpdateTextBoosterCount();
        (Face.priceObj.Active, Face.buttonBuy.Active) = (Count == 0 && !usingBooster, false);
    }

    public override void UseBooster(bool isTutorial)
    {
        base.UseBooster(isTutorial);
        if (CheckEnableBoosterForShuffle(isTutorial))
            StartRoutine(Use());
    }

    /// <summary>
    /// With no stock this buys and starts the shuffle itself, yet returns false, so UseBooster does
    /// not start a second one.
    /// </summary>
    public bool CheckEnableBoosterForShuffle(bool isTutorial) =>
        !usingBooster && IsUsable(isTutorial || (BoardAcceptsBooster && GameMain.main.CanINextTurn()), OnPressBuyItem);

    public void OnPressBuyItem()
    {
        Logger.Info(nameof(OnPressBuyItem));
        if (!BoosterStock.TryPay(itemPrice, CoinCategory.InGameItem))
            return;
        Run();
        BoosterStock.ReportPaid(
            itemPrice,
            MapData.main.gid,
            CoinCategory.Booster,
            "",
            (int)boosterType,
            $"{boosterType}"
        );
    }

    public void Run()
    {
        // Puts the bought booster into stock first, because CompleteUseBooster takes it out again:
        // 0 becomes 1, then 0.
        PlayerDataManager.Instance.IncreaseBoosterData(boosterType, itemCount, ItemEarnedBy.Purchased_with_Coins);
        SoundSFX.Play(SFXIndex.Shuffle);
        StartRoutine(Use());
    }

    private Routine Use()
    {
        var session = GameMain.main;
        usingBooster = true;
        ShowSelection();
        guide?.SetIconOff();
        guide?.SetBackGroundOff();
        yield return Wait.For(Utils.WaitFor(session.CanIWait, 0.1f));

        // A swap or a result can get in first. The shuffle then stays in stock.
        var hasShuffled = false;
        SoundSFX.Play(SFXIndex.Shuffle);
        // The callback is the only sign that the board was dealt anew; if it is not called,
        // nothing is booked.
        yield return Wait.For(session.StartRoutine(session.ShuffleBooster(() => hasShuffled = true)));
        if (hasShuffled)
            CompleteUseBooster();

        usingBooster = false;
        guide?.SetIconOn();
        guide?.SetBackGroundOn();
        CancelBooster();
    }
}
