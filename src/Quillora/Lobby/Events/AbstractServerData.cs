/*
 * Holds the server's rows for one live event and leaves it to subclasses to turn them into a
 * window, an on-or-off answer and popup names. The table loader clears the old rows and then hands
 * over new ones through the Parse overloads, picked by row type. The lobby's controllers copy the
 * window into the player's state and ask IsEventTime whether to switch it on.
 */
namespace Quillora.Lobby.Events;

/// <summary>What the server's tables say about one live event.</summary>
public abstract class AbstractServerData
{
    public readonly List<PacketDataSpecEventReward> SpecEventReward = [];
    public readonly List<PacketDataSpecCollect> SpecColletData = [];
    public PacketDataSpecEvent? SpecEvent;

    /// <summary>The window, in UTC.</summary>
    public virtual DateTime StartTime { get; protected set; }
    public virtual DateTime EndTime { get; protected set; }

    public abstract EventConstants.eEventKey KEY { get; }
    public virtual eServerType EventType => eServerType.COMMON;
    public virtual bool IsExistIcon => true;

    /// <summary>The folder and the name of the lobby icon's template.</summary>
    public virtual string Path => "Event";
    public abstract string IconName { get; }

    /// <summary>Whether <see cref="NameSpecialPopup"/> replaces the coin shop while the event runs.</summary>
    public abstract bool IsSpecialOffer { get; }
    public abstract PopupType NameSpecialPopup { get; }
    public abstract AppEventManager.CoinCategory AppEventCoinCategory { get; }

    public abstract bool IsEventTime();

    public abstract bool IsUnLimit();

    public abstract void SetStartTime();

    public abstract void SetEndTime();

    public virtual void Parse(IReadOnlyDictionary<string, string> lists) { }

    public virtual void Parse(PacketDataSpecEvent eventItem)
    {
        // Stored first because the two setters take no argument, so the row has to be in place
        // when they run.
        SpecEvent = eventItem;
        SetStartTime();
        SetEndTime();
    }

    public virtual void Parse(PacketDataSpecEventReward eventRewardItem) => SpecEventReward.Add(eventRewardItem);

    public virtual void Parse(PacketDataSpecCollect collectData) => SpecColletData.Add(collectData);

    public virtual void Parse() { }

    public virtual void ClearEventItem() { }

    /// <summary>
    /// Parse only appends, so a reload that skipped this would leave the old rows in front of the
    /// new.
    /// </summary>
    public virtual void ClearEventItemReward() => SpecEventReward.Clear();

    public virtual void ClearCollectData() => SpecColletData.Clear();
}
