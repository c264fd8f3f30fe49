namespace Quillora.Shop.Offers;

/// <summary>An offer that is open for a limited time.</summary>
public abstract class AbstractTimeData
{
    /// <summary>When the current window opened, in UTC; empty if none ever did.</summary>
    public string OpenTime { get; protected set; } = "";

    /// <summary>Seconds left in the current window.</summary>
    public double RemainTime { get; protected set; }

    /// <summary>Loads the stored state.</summary>
    public abstract void Init();

    public abstract void Tick();

    /// <summary>Opens a new window now.</summary>
    public abstract void FirstOpen();

    /// <summary>Marks the offer as bought.</summary>
    public abstract void Clear();

    /// <summary>Whether a new window may be opened now.</summary>
    public abstract bool IsFirstOpen();
}
