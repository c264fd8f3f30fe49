/*
 * Plays the short show of level coins falling into the pig. Layout builds the nodes, then the
 * opener calls Init, which fills the texts, picks the normal or full pig and starts two routines
 * side by side: CountCoins for the numbers and punches, ShowEnd for the light, the coin and the
 * closing. ShowPartyTimeGauge is a separate call that adds the party gauge. Nothing is granted
 * here; the texts only report coins already banked.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Piggy;

/// <summary>After a new clear: the coins that the level drops into the pig, which then closes by itself.</summary>
[PopupFor(PopupType.PopupInGamePig)]
public sealed class PopupInGamePig : Popup
{
    /// <summary>
    /// The pig counts as full from this many coins; it is also the right-hand number of the label.
    /// </summary>
    private const int Full = 300;
    private const int Punches = 8;
    /// <summary>
    /// With the 0.3 seconds of fading, the gauge is gone after 2.9 seconds, before ShowEnd closes
    /// the popup at about 4.1.
    /// </summary>
    private const float GaugeStaySeconds = 2.6f;
    private const float GaugeLeaveSeconds = 0.3f;

    public int preCoin;
    public int getCoin;

    public Label txtCurrentCoin = null!;
    public Label txtGetCoin = null!;
    public Node goCoin = null!;

    /// <summary>Normal, full.</summary>
    public Node[] goPig = [];
    /// <summary>
    /// Same order as goPig: index 0 for the normal pig, 1 for the full one.
    /// </summary>
    public Node[] goEffect = [];
    public Node btnClose = null!;

    /// <summary>Party time's steps, which take no room until they show.</summary>
    public PartyGaugePlace partyGauge = null!;

    /// <summary>
    /// Looks at the coins before this level. With 290 before and 20 gained, the show still uses the
    /// normal pig, though the bank has reached 300.
    /// </summary>
    private bool IsAlreadyFull => preCoin >= Full;

    /// <summary>
    /// Needs the nodes from Layout, and sets both amounts first because IsAlreadyFull and the
    /// routines read them.
    /// </summary>
    public void Init(int getCoin, int preCoin)
    {
        (this.getCoin, this.preCoin) = (getCoin, preCoin);
        btnClose.Active = goCoin.Active = false;
        txtGetCoin.Text = $"+{getCoin}";
        // The total comes from the player data, not from preCoin plus getCoin.
        txtCurrentCoin.Text = IsAlreadyFull ? Text("SHOP_PIGGY_FULL") : $"{PlayerDataManager.Instance._pigCoin}/{Full}";
        goPig[0].Active = !IsAlreadyFull;
        goPig[1].Active = IsAlreadyFull;
        foreach (var effect in goEffect)
            effect.Active = false;
        StartRoutine(CountCoins());
        StartRoutine(ShowEnd());
    }

    /// <summary>While party time runs, drops its gauge in, moves it to the step this clear earns, and lifts it away.</summary>
    public void ShowPartyTimeGauge()
    {
        // Leaves when there is no party progress; otherwise current holds the steps reached so
        // far.
        if (GameMain.PartyProgress is not { AchievementGoalCount: var current })
            return;
        var player = PlayerDataManager.Instance;
        // The step is earned only if the level just played is the one right before the current
        // level. With the current level at 58, having played 57 moves the gauge from 3 to 4, while
        // a replay of 20 leaves it at 3. Min stops it at the last step.
        var next =
            player.lastPlayedLevel == player.CurrentLevelNo - 1
                ? Math.Min(current + 1, ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT)
                : current;
        partyGauge.Advance(current, next);
        partyGauge.Node.TweenOpacity(0, GaugeLeaveSeconds).Delay(GaugeStaySeconds);
    }

    private Routine CountCoins()
    {
        // Counts the gain down, as if the coins left the label: +20 runs to +0. The 0.3 second
        // delay and 0.7 second run end together with the 1 second wait below.
        Tweens
            .Number(Node, getCoin, 0, 0.7f, value => txtGetCoin.Text = $"+{(int)MathF.Round(value)}")
            .Delay(0.3f)
            .Ease(Ease.Linear)
            .Unscaled();
        yield return Wait.RealSeconds(1);
        var pig = goPig[IsAlreadyFull ? 1 : 0];
        // Read once before the loop, so each punch swells from the same size and the pig does not
        // grow over the 8 rounds.
        var size = pig.LocalScale;
        for (var punch = 0; punch < Punches; punch++)
        {
            SoundSFX.Play(SFXIndex.GetCoinEnd);
            pig.LocalScale = size * 1.15f;
            pig.TweenScale(size, 0.1f).Unscaled();
            // As long as the shrinking tween, so one punch ends as the next begins; the 8 take 0.8
            // seconds.
            yield return Wait.RealSeconds(0.1f);
        }
    }

    private Routine ShowEnd()
    {
        yield return Wait.Seconds(0.1f);
        // The block-collect event has its own show after a level, and the gauge would stand in its way.
        if (TXTimer.Instance.CheckBlockCollect())
            partyGauge.Node.Active = false;
        goEffect[IsAlreadyFull ? 1 : 0].Active = true;
        yield return Wait.Seconds(2);
        goCoin.Active = true;
        // Starts from nothing so that the bounce grows the coin to full size within its first
        // second, leaving another before the close.
        goCoin.LocalScale = Vector2.Zero;
        goCoin.TweenScale(1, 1).Ease(Ease.OutBounce);
        yield return Wait.Seconds(2);
        OnEventClose();
    }

    protected override Node Layout()
    {
        // The indexes used by Init, CountCoins and ShowEnd rely on this order.
        goPig = [Picture("items/pig-get", 260).Pulsing(), Picture("items/pig-full", 260).Hidden()];
        goEffect = [Rays(520).Hidden(), Picture("ui/glow", 520).Hidden()];
        // The coins are in the bank before this opens, so a tap may cut the show short.
        return Fitted(
            Tappable(
                OnEventClose,
                Column(
                        Ribbon(Text("SHOP_PIGGY_EARNED"), Tone.Coins),
                        Stack(
                                goEffect[0],
                                goEffect[1],
                                goPig[0],
                                goPig[1],
                                Picture("items/coin", 110).Pinned(Pin.Top, 0, 10).Into(out goCoin)
                            )
                            .Sized(320),
                        Row(
                                Picture("items/coin", 64),
                                Line("", TextRole.Title).Outlined(Tone.Coins).Into(out txtGetCoin)
                            )
                            .Spaced(6),
                        Tag("", Tone.Coins).Into(out txtCurrentCoin),
                        PartyGaugePlace.Build(out partyGauge),
                        CloseButton(OnEventClose).Into(out btnClose)
                    )
                    .Spaced(10)
                    .Width(560)
            )
        );
    }
}
