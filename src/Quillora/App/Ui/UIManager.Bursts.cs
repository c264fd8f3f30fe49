namespace Quillora.App.Ui;

// Rewards that burst from a spot and fly into a counter. This is only show: the caller has credited them already.
// The routines run on the manager, and finish whatever becomes of the spot or the counter meanwhile.
public sealed partial class UIManager
{
    private const float LightSeconds = 0.817f;
    private const float SecondsBetweenIcons = 0.2f;
    private const float FlightSeconds = 1;
    private const float ArrivalSeconds = 0.5f;
    private const int AmountPerIcon = 10;
    private const int MostIcons = 10;

    private static readonly Vector2 counterSpot = new(0, 4);

    /// <summary>Null for a kind without a picture.</summary>
    public Sprite? GetServerRewardItemTypeSprite(ServerItemIndex itemIndex) => RewardPictures.SpriteOf(itemIndex);

    /// <summary>By the number of a <see cref="CollectBlockType"/>; null for one without a picture.</summary>
    public Sprite? GetServerRewardItemTypeSprite(int itemIndex) => RewardPictures.SpriteOf((CollectBlockType)itemIndex);

    /// <summary>Coins fly into the coin bar. The pointer is off until <paramref name="callBack"/> runs.</summary>
    public void ShowGetCoinEffect(Node parentTransform, Vector2 offset, Action? callBack, int getCoin) =>
        Launch(
            new(coinButton.Node, FlyLooks.Coin, FlyLooks.Arrival)
            {
                Light = FlyLooks.Light,
                Aim = coinSpot,
                ArrivalSpot = coinSpot,
            },
            new(parentTransform, offset),
            getCoin,
            callBack
        );

    public void ShowGetLobbyCoinEffect(
        Node parentTransform,
        Vector2 offset,
        Action? callBack,
        int getCoin,
        Node endPos
    ) => Launch(new(endPos, FlyLooks.Coin, FlyLooks.Arrival), new(parentTransform, offset), getCoin, callBack);

    public void ShowGetCouponEffect(Node parentTransform, Vector2 offset, Action? callBack, int getCoin, Node endPos) =>
        Launch(
            new(endPos, () => AboveAnyPopup(FlyLooks.Coupon()), FlyLooks.Arrival) { Light = FlyLooks.Light },
            new(parentTransform, offset),
            getCoin,
            callBack
        );

    /// <param name="getCoin">Ten for each icon.</param>
    /// <param name="scale">Of the light at the start.</param>
    /// <param name="isFull">The counter has no room: the icons stay in front of it instead of sparkling away.</param>
    /// <param name="isReward">The icons are labelled as a reward.</param>
    /// <param name="endCallBack">Runs for each icon that arrives, in place of the arrival effect.</param>
    public void ShowGetItemffect(
        Node parentTransform,
        Vector2 offset,
        Action? callBack,
        int getCoin,
        Node endPos,
        Vector2 scale,
        Sprite? sprite,
        bool isFull = false,
        bool isReward = false,
        Action? endCallBack = null
    )
    {
        if (getCoin != 0)
            SoundSFX.Play(SFXIndex.Puzzle_Reward_Pop);
        var burst = new Burst(endPos, () => AboveAnyPopup(Showing(FlyLooks.Item())), () => Showing(ItemArrival(isFull)))
        {
            Light = () => Showing(FlyLooks.ItemLight()).Also(light => light.LocalScale = scale),
            Arrived = endCallBack,
        };
        Launch(burst, new(parentTransform, offset), getCoin, callBack);

        Node Showing(Node look) => look.Also(node => node.Find<GetItemEffect>()?.Init(sprite, isReward, null));
    }

    /// <summary>An item's arrival without its flight.</summary>
    public Routine EndItemEffect(Node endPos, bool isFull) => Arrive(ItemArrival(isFull), endPos, Vector2.Zero);

    private static Node ItemArrival(bool isFull) => isFull ? AboveAnyPopup(FlyLooks.Rebound()) : FlyLooks.Arrival();

    private static Node AboveAnyPopup(Node icon)
    {
        if (PopupManager.Instance.CurrentPopup is not null)
            icon.Camera = PopupManager.Instance.PopupCamera;
        return icon;
    }

    private void Launch(Burst burst, LaunchSpot from, int amount, Action? callBack)
    {
        if (amount == 0)
            callBack?.Invoke();
        else
            StartRoutine(RunBurst(burst, from, Math.Clamp(amount / AmountPerIcon, 1, MostIcons), callBack));
    }

    private Routine RunBurst(Burst burst, LaunchSpot from, int icons, Action? callBack)
    {
        var hasSuspendedInput = SuspendInput();
        SetCoinCurrencyMenuLayer(true);
        try
        {
            var light = burst.Light is null ? null : from.Show(burst.Light());
            if (burst.Light is not null)
                yield return Wait.Seconds(LightSeconds);
            for (var i = 0; i < icons; i++)
            {
                StartRoutine(Fly(burst, from.ScreenPoint));
                yield return Wait.Seconds(SecondsBetweenIcons);
            }
            light?.Destroy();
            yield return Wait.Seconds(FlightSeconds);
        }
        finally
        {
            // A scene switch that has begun meanwhile gives the pointer back itself.
            if (hasSuspendedInput && SceneControlManager.Existing is not { IsLoadingScene: true })
                UiEvents.Enabled = true;
            holdOnUpdateCoin = false;
            // Only lowered: a bar that was hidden meanwhile must not come back over a level.
            CoinCurrencyCamera.Depth = ViewDepth.CoinBar;
        }
        callBack?.Invoke();
    }

    private static Routine Fly(Burst burst, Vector2 screenPoint)
    {
        if (burst.Counter.Exists())
        {
            var icon = PlaceInFlight(burst.Icon(), burst.Counter, screenPoint);
            SoundSFX.Play(SFXIndex.GetCoinStart);
            yield return Wait.For(FollowCurve(icon, burst.Aim, FlightSeconds, pace: 1));
            icon.Destroy();
            SoundSFX.Play(SFXIndex.GetCoinEnd);
        }

        if (burst.Arrived is null)
        {
            yield return Wait.For(Arrive(burst.Arrival(), burst.Counter, burst.ArrivalSpot));
            yield break;
        }
        Logger.Guard(burst.Arrived);
        holdOnUpdateCoin = false;
    }

    /// <summary>Hangs an icon under its counter, at a point of the screen and at its own size.</summary>
    private static Node PlaceInFlight(Node icon, Node counter, Vector2 screenPoint)
    {
        counter.AddChild(icon).Position = counter.ShownBy.ScreenToWorld(screenPoint);
        icon.LocalScale *= UnitIn(counter);
        return icon;
    }

    /// <summary>The scale at which a child of that node is as large as it would be on the bare canvas.</summary>
    private static float UnitIn(Node node) =>
        node.FindAbove<Canvas>() is { } canvas && node.WorldScale.X > 0
            ? canvas.Node.WorldScale.X / node.WorldScale.X
            : 1;

    private static Routine FollowCurve(Node icon, Vector2 aim, float until, float pace)
    {
        var start = icon.LocalPosition;
        var bend = new Vector2(-90, start.Y - 50);
        for (var elapsed = 0f; elapsed < until && icon.Exists(); elapsed += pace * Clock.Delta)
        {
            icon.LocalPosition = Utils.Bezier(elapsed, start, bend, aim);
            yield return Wait.Frame;
        }
    }

    private static Routine Arrive(Node effect, Node counter, Vector2 spot)
    {
        holdOnUpdateCoin = false;
        if (!counter.Exists())
            yield break;
        counter.AddChild(effect).LocalPosition = spot;
        // Timed by the node, so that it also goes when the caller's routine is stopped.
        effect.Destroy(ArrivalSeconds);
        yield return Wait.Seconds(ArrivalSeconds);
    }

    /// <summary>What tells one kind of burst from another. Without a light, the first icon leaves at once.</summary>
    private sealed record Burst(Node Counter, Func<Node> Icon, Func<Node> Arrival)
    {
        public Func<Node>? Light { get; init; }
        public Vector2 Aim { get; init; } = counterSpot;
        public Vector2 ArrivalSpot { get; init; }
        public Action? Arrived { get; init; }
    }
}
