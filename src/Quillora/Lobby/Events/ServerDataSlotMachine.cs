namespace Quillora.Lobby.Events;

/// <summary>A slot-machine event, which runs between two days of the current year.</summary>
public abstract class ServerDataSlotMachine : AbstractServerData
{
    public readonly int startLevel = 5;

    /// <summary>Outside the lobby the machine opens by itself on levels that are a multiple of this.</summary>
    public readonly int interalLevel = 10;
    public readonly int costCoin = 5;

    public override bool IsSpecialOffer => true;

    /// <summary>The machine's own popup.</summary>
    public abstract PopupType NameMachinePopup { get; }

    public override bool IsUnLimit() => false;

    public override bool IsEventTime() =>
        PlayerDataManager.Instance.CurrentLevelNo >= startLevel
        && SpecEvent is null or { open_yn: "y" }
        && Clock.UtcNow > StartTime
        && Clock.UtcNow <= EndTime;

    // A day that this year does not have leaves a window that never opens.
    public override void SetStartTime() =>
        StartTime = ThisYear(SpecEvent?.start_month, SpecEvent?.start_day) ?? DateTime.MaxValue;

    public override void SetEndTime() =>
        EndTime = ThisYear(SpecEvent?.end_month, SpecEvent?.end_day) ?? DateTime.MinValue;

    public void CheatTimeStart(DateTime start) => StartTime = start;

    public void CheatTimeEnd(DateTime end) => EndTime = end;

    private static DateTime? ThisYear(int? month, int? day)
    {
        int year = Clock.UtcNow.Year;
        return month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month.Value)
            ? new DateTime(year, month.Value, day.Value, 0, 0, 0, DateTimeKind.Utc)
            : null;
    }
}

/// <summary>The Halloween slot machine.</summary>
public sealed class ServerDataHalloween : ServerDataSlotMachine
{
    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.HALLOWEEN;
    public override string IconName => "IconHalloween";
    public override PopupType NameMachinePopup => PopupType.PopupSlotGame;
    public override PopupType NameSpecialPopup => PopupType.PopupSlotSale;
    public override AppEventManager.CoinCategory AppEventCoinCategory => AppEventManager.CoinCategory.Halloween_Event;
}

/// <summary>The St Patrick slot machine.</summary>
public sealed class ServerDataSaint : ServerDataSlotMachine
{
    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.SAINTPATRICK;
    public override string IconName => "IconSaintPatrick";
    public override PopupType NameMachinePopup => PopupType.PopupSaintPatrick;
    public override PopupType NameSpecialPopup => PopupType.PopupSaintSale;
    public override AppEventManager.CoinCategory AppEventCoinCategory =>
        AppEventManager.CoinCategory.SaintPatrick_Event;
}
