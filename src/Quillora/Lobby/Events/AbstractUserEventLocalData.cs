namespace Quillora.Lobby.Events;

/// <summary>A state that counts down to the end of a window, in UTC.</summary>
public interface ITimeData
{
    DateTime StartTime { get; }
    DateTime EndTime { get; }

    /// <summary>In seconds.</summary>
    double RemainTime { get; }

    /// <summary>The state is ticked only while this is set.</summary>
    bool IsReadyTimeTick { get; }

    void Tick();
    void SetStartTime(DateTime value);
    void SetEndTime(DateTime value);
    void SetReady(bool value);
}

/// <summary>This player's side of a live event. The lobby's controllers give it its window and switch it on.</summary>
public abstract class AbstractUserEventLocalData : ITimeData
{
    protected static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    protected AbstractUserEventLocalData() => Load();

    public abstract EventConstants.eEventKey KEY { get; }
    public bool IsEventOn { get; private set; }
    public virtual bool IsShopOn => false;
    public DateTime StartTime { get; private set; }
    public DateTime EndTime { get; private set; }
    public double RemainTime { get; private set; }
    public bool IsReadyTimeTick { get; private set; }

    public void SetEventOn(bool value) => IsEventOn = value;

    public void SetStartTime(DateTime value) => StartTime = value;

    public void SetEndTime(DateTime value) => EndTime = value;

    public void SetReady(bool value) => IsReadyTimeTick = value;

    public abstract void Load();

    public abstract void Tick();

    public virtual void Clear() { }

    public virtual void Init() { }

    /// <summary>"01d 01h", or "02m 05s" within the last hour.</summary>
    public virtual string GetRemainTimeToString()
    {
        var left = TimeSpan.FromSeconds(RemainTime);
        return left is { Days: 0, Hours: 0 }
            ? $"{left.Minutes:00}m {left.Seconds:00}s"
            : $"{left.Days:00}d {left.Hours:00}h";
    }

    /// <summary>Follows the clock inside the window, and switches the event off outside it.</summary>
    protected void CountDown(bool inWindow)
    {
        RemainTime = inWindow ? (EndTime - Clock.UtcNow).TotalSeconds : 0;
        IsEventOn &= inWindow;
    }
}
