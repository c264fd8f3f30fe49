namespace Orvane.CrossPromotion.Utils;

/// <summary>
/// The kit's clock. House ads play, videos prepare and banners refresh on it, so the game's slow motion does not
/// stretch them and time away from the app does not count. It runs only while its one component is active.
/// </summary>
public sealed class TimeScale : Component
{
    private static TimeScale? _instance;
    private int _previousTickCount;

    public static float DeltaTime { get; private set; }
    public static float Time { get; private set; }

    /// <summary>Milliseconds of the unscaled clock, which wraps as a 32-bit counter would.</summary>
    private static int TickCount => unchecked((int)(long)(Clock.UnscaledTime * 1000));

    /// <summary>Puts the clock on a node that outlives every scene, unless one is there already.</summary>
    public static void Ensure()
    {
        if (!_instance.Exists())
            Stage.Add(new Node("CrossPromotionClock").With(new TimeScale()));
    }

    protected override void OnCreate()
    {
        if (_instance.Exists() && _instance != this)
        {
            Remove();
            return;
        }
        _instance = this;
    }

    protected override void OnStart() => _previousTickCount = TickCount;

    protected override void OnUpdate()
    {
        var tick = TickCount;
        var before = Time;
        Time += unchecked(tick - _previousTickCount) / 1000f;
        DeltaTime = Time - before;
        _previousTickCount = tick;
    }

    protected override void OnFocus(bool focused) => _previousTickCount = TickCount;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
