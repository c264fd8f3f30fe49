using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Wheels;

/// <summary>
/// The eight-segment wheel that the daily and the seasonal spins share: a weighted draw first, then a quick run-up and a
/// long turn that eases out on the drawn segment. Segment i stands under the pointer when the wheel is at 45 × i degrees.
/// </summary>
public sealed class PrizeWheel
{
    public const int MaxItem = 8;
    public const float SegmentDegrees = 360f / MaxItem;
    public const string LoopSound = "QL_Lobby_wheel_loop";
    public const string EndSound = "QL_Lobby_wheel_end";

    private const float ArtSize = 560;
    private const float ArtPrizeRadius = 165;
    private const float ArtRimInside = 45;

    // The pointer grows with the wheel; its box ends where the rim meets the face, so its tip rests on the rim and the
    // top segment stays readable. Its pivot is the pin's head, 72 of its 110 art units up from the bottom.
    private const float PointerShare = 0.2f;
    private const float PointerArtWidth = 80;
    private const float PointerArtHeight = 110;
    private const float PointerArtPivot = 72;
    private const float RunUpDegrees = 2880;
    private const float RunUpSeconds = 1;
    private const float StartDelay = 0.01f;
    private const float PointerSwing = -36;
    private const int RunUpSwings = 64;
    private const float TickSeconds = 0.0625f;

    public Node rouletteBody = null!;
    public Node selectBar = null!;
    public Image boardImage = null!;
    public float duration = 5;
    public int numOfRotation = 10;
    public Tween? tweenBody;
    public Tween? tweenSelectBar;
    public SoundHandle? loopSound;

    /// <summary>The wheel with a piece on each segment, upright when that segment is at the top.</summary>
    public static Node Build(string face, float size, out PrizeWheel wheel, Func<int, Node> segment)
    {
        float radius = ArtPrizeRadius * size / ArtSize;
        var built = wheel = new PrizeWheel();
        var body = new Node("Wheel", Picture(face, size).Named("Face").Pinned(Pin.Center).Into(out built.boardImage))
            .Sized(size)
            .Pinned(Pin.Center);
        for (int index = 0; index < MaxItem; index++)
            body.AddChild(
                new Node($"Segment{index}", segment(index).Pinned(Pin.Center, 0, radius))
                    .Sized(size)
                    .Pinned(Pin.Center)
                    .Tilted(-SegmentDegrees * index)
            );
        float pointerHeight = size * PointerShare;
        float headroom = Headroom(size);
        var pointer = Picture("events/wheel-pointer", pointerHeight * PointerArtWidth / PointerArtHeight, pointerHeight)
            .Named("Pointer")
            .Pinned(Pin.Top, 0, -pointerHeight * (1 - PointerArtPivot / PointerArtHeight));
        pointer.Pivot = new Vector2(0.5f, PointerArtPivot / PointerArtHeight);
        return Stack(
                body.Into(out built.rouletteBody).Pinned(Pin.Bottom, 0, size / 2),
                Picture("events/wheel-rim", size).Pinned(Pin.Bottom, 0, size / 2),
                Picture("events/wheel-hub", size / 5).Pinned(Pin.Bottom, 0, size / 2),
                pointer.Into(out built.selectBar)
            )
            .Named("PrizeWheel")
            .Sized(size, size + headroom);
    }

    /// <summary>How far the pointer stands above a wheel of <paramref name="size"/>: the built wheel is this much taller.</summary>
    public static float Headroom(float size) => size * (PointerShare - ArtRimInside / ArtSize);

    /// <summary>Takes a paid spin's coins and reports them, the same way for every wheel.</summary>
    public static void TakeSpinCoins(int cost, CoinCategory category, string specificType, string item)
    {
        var player = PlayerDataManager.Instance;
        int before = player.Coin;
        player.DecreaseCoin(cost);
        AppEventManager.Instance.SendAppEventCoinConsumed(
            cost,
            player.CurrentLevelNo,
            before,
            player.Coin,
            category,
            specificType,
            0,
            item
        );
    }

    /// <summary>A uniform draw over the weights; -1 when nothing can be drawn.</summary>
    public static int Draw(ReadOnlySpan<int> weights)
    {
        long total = 0;
        foreach (int weight in weights)
            total += Math.Max(weight, 0);
        return total <= 0 ? -1 : Pick(weights, Chance.Play.Range(0, (int)total));
    }

    /// <summary>The first segment whose running sum of weights passes <paramref name="roll"/>.</summary>
    public static int Pick(ReadOnlySpan<int> weights, long roll)
    {
        for (int index = 0; index < weights.Length; index++)
        {
            roll -= Math.Max(weights[index], 0);
            if (roll < 0)
                return index;
        }
        return -1;
    }

    /// <summary>Where the wheel comes to rest for a segment.</summary>
    public float RestingAngle(int segment) => numOfRotation * 360 + segment * SegmentDegrees;

    /// <summary>The segment under the pointer now.</summary>
    public int SegmentShown() =>
        (int)MathF.Round(((rouletteBody.LocalRotation % 360 + 360) % 360) / SegmentDegrees) % MaxItem;

    /// <summary>Turns the wheel onto <paramref name="segment"/>; <paramref name="stopped"/> runs only if it gets there.</summary>
    public void DoRotateBoardTween(int segment, Action stopped)
    {
        StopRouletteTween();
        rouletteBody.LocalRotation = 0;
        tweenBody = rouletteBody
            .TweenRotation(RunUpDegrees, RunUpSeconds)
            .Ease(Ease.Linear)
            .Delay(StartDelay)
            .OnComplete(() => EndSpin(segment, stopped));
        selectBar.LocalRotation = 0;
        tweenSelectBar = selectBar
            .TweenRotation(PointerSwing, 1f / RunUpSwings)
            .Ease(Ease.Linear)
            .Loops(RunUpSwings, LoopKind.BackAndForth)
            .Delay(StartDelay);
        loopSound = SoundSFX.Play(LoopSound, loop: true);
    }

    public void StopRouletteTween()
    {
        tweenBody?.Kill();
        tweenSelectBar?.Kill();
        loopSound?.Stop();
        (tweenBody, tweenSelectBar, loopSound) = (null, null, null);
    }

    private void EndSpin(int segment, Action stopped)
    {
        if (!rouletteBody.IsLive || !selectBar.IsLive)
            return;
        loopSound?.Stop();
        Log.Info("spin result = " + segment);
        rouletteBody.LocalRotation = 0;
        tweenBody = rouletteBody.TweenRotation(RestingAngle(segment), duration).Ease(Ease.OutCirc).OnComplete(stopped);
        // The pointer ticks over every segment that passes it, slower and slower with the wheel.
        selectBar.LocalRotation = 0;
        int ticks = segment + numOfRotation * MaxItem;
        tweenSelectBar = Tweens
            .Sequence(selectBar)
            .Then(
                selectBar.TweenRotation(PointerSwing, TickSeconds).Ease(Ease.Linear).Loops(ticks, LoopKind.BackAndForth)
            )
            .Then(selectBar.TweenRotation(0, TickSeconds).Ease(Ease.Linear))
            .Ease(Ease.OutCirc);
        SoundSFX.Play(EndSound);
    }
}
