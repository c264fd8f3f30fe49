/*
 * Shows the step bank's coins on a button and opens PopupOutputPiggyBank when tapped. Build makes
 * the nodes and attaches the component; OnStart then removes the button below level 100, or picks
 * what to show by the popup it sits in. In the game start popup it shows the idle or full pig, and
 * elsewhere, after a newly cleared stage, it adds a coin and plays the show. The bank's state
 * lives in PlayerDataManager, so UpdateCoinTextInfo must be called again after it changes.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Piggy;

/// <summary>The step bank's button in the level's start and clear popups, from level 100 on.</summary>
public sealed class IconPiggyBankButton : Component
{
    public const int FromLevel = 100;

    /// <summary>
    /// The values index ObjPiggyStates, which has three pictures. Max has none, so it must not be
    /// passed to SetPiggyBankState.
    /// </summary>
    public enum PiggyBankState
    {
        Idle = 0,
        Get = 1,
        Full = 2,
        Max = 3,
    }

    public Label TextCurrentPiggyBankCoin = null!;
    public Node[] ObjPiggyStates = [];

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static Node Build()
    {
        var button = new IconPiggyBankButton();
        // The order has to match PiggyBankState: idle, get, full. Only the idle picture starts
        // visible.
        button.ObjPiggyStates =
        [
            Picture("items/pig-gold-idle", 96),
            Picture("items/pig-gold-get", 96).Hidden(),
            Picture("items/pig-gold-full", 96).Hidden(),
        ];
        return Tappable(
                button.OnPressButton,
                Column(
                        Stack(button.ObjPiggyStates).Sized(100),
                        Tag("", Tone.Coins).Into(out button.TextCurrentPiggyBankCoin)
                    )
                    .Spaced(-14)
            )
            .Named("IconPiggyBankButton")
            .With(button);
    }

    /// <summary>
    /// Compares with the current step's capacity, so the step must be within the table's 0 to 2. At
    /// step 0 the bank is full from 30 coins on, and 29 is not enough.
    /// </summary>
    public bool IsFullCoin() =>
        Player.PiggyBankCoin >= PopupOutputPiggyBank.AmountToFillCoinsByStep[Player.PiggyBankStep];

    /// <summary>
    /// Pass false to change the text and leave the current picture alone.
    /// </summary>
    public void UpdateCoinTextInfo(bool updateIconState)
    {
        var isFull = IsFullCoin();
        TextCurrentPiggyBankCoin.Text = isFull
            ? Lang.Get("SHOP_PIGGY_FULL")
            : $"{Player.PiggyBankCoin}/{PopupOutputPiggyBank.AmountToFillCoinsByStep[Player.PiggyBankStep]}";
        if (updateIconState)
            SetPiggyBankState(isFull ? PiggyBankState.Full : PiggyBankState.Idle);
    }

    public void SetPiggyBankState(PiggyBankState newState)
    {
        // Hides all the pictures first, so exactly one is visible afterwards whatever was shown
        // before.
        foreach (var state in ObjPiggyStates)
            state.Active = false;
        ObjPiggyStates[(int)newState].Active = true;
    }

    /// <summary>The coin is the player's at once; the show follows, and gives input back however it ends.</summary>
    public Routine processInputCoinEffect()
    {
        // The label still has the count from OnStart, for example 12/30, and changes to 13/30 only
        // at the end of the show.
        Player.IncPiggyBankCoin();
        yield return Wait.Seconds(0.6f);
        UIManager.Instance.DisableEventSystem();
        // The finally block turns input back on even if a sound or picture call throws.
        try
        {
            SoundSFX.Play(SFXIndex.GetCoinStart);
            SetPiggyBankState(PiggyBankState.Get);
            yield return Wait.Seconds(1);
            SoundSFX.Play(SFXIndex.GetCoinEnd);
        }
        finally
        {
            UIManager.Instance.EnableEventSystem();
        }
        // False keeps the Get picture on screen, even when this coin filled the bank.
        UpdateCoinTextInfo(false);
    }

    public void OnPressButton()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        PopupOutputPiggyBank.Open();
    }

    protected override void OnStart()
    {
        // The whole node goes, not just the component, and the return keeps the rest from running
        // on it.
        if (Player.CurrentLevelNo < FromLevel)
        {
            Node.DestroyNow();
            return;
        }
        UpdateCoinTextInfo(false);
        // The pattern below also handles a null GameMain.main, in which case no coin is added.
        if (PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart)
            SetPiggyBankState(IsFullCoin() ? PiggyBankState.Full : PiggyBankState.Idle);
        else if (GameMain.main is { isClearedNewStage: true })
            StartRoutine(processInputCoinEffect());
    }
}
