namespace Quillora.Shop.Offers;

/// <summary>The starter pack's window: open for a time, closed for a time, then due again.</summary>
public sealed class StartPackData : AbstractTimeData
{
    public const string OPEN_STARTPACK_UTCTIME = "OpenStartPackTime";
    public const string OPEN_STARTPACK_BUYABLED = "OpenStartPackBuyAbled";
    private const int Never = -1;

    /// <summary>1 once bought. The window takes no notice of it; each caller does.</summary>
    public int IsBuy { get; set; }

    private static double Duration => ServerDataTable.Instance.StarterPackDurationTime * 60.0;

    // Null for a moment that cannot be read, which fails every comparison: closed, and never due again.
    private double? Elapsed => (Clock.UtcNow - StoredTime.Parse(OpenTime))?.TotalSeconds;

    public override void Init() => LoadOpenStartTime();

    public void LoadOpenStartTime()
    {
        OpenTime = Prefs.GetString(OPEN_STARTPACK_UTCTIME);
        IsBuy = Prefs.GetInt(OPEN_STARTPACK_BUYABLED);
        Tick();
    }

    public override void Tick()
    {
        if (OpenTime != "" && IsOpenStartPackTime())
            ChangeRemainTime();
        else
            RemainTime = 0;
    }

    /// <summary>True in an open window, and also while a new one is due.</summary>
    public bool IsOpenStartPackTime() => IsFirstOpen() || Elapsed < Duration;

    public override bool IsFirstOpen()
    {
        int pause = ServerDataTable.Instance.StarterPackNextTime;
        return OpenTime == "" || (pause != Never && Elapsed >= Duration && Elapsed > Duration + pause * 60.0);
    }

    public override void FirstOpen()
    {
        OpenTime = StoredTime.Write(Clock.UtcNow);
        Prefs.SetString(OPEN_STARTPACK_UTCTIME, OpenTime);
        ChangeRemainTime();
    }

    public override void Clear() => Prefs.SetInt(OPEN_STARTPACK_BUYABLED, IsBuy = 1);

    public void ChangeRemainTime() => RemainTime = Duration - Elapsed ?? RemainTime;
}
