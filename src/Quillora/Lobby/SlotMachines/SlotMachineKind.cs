using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby.SlotMachines;

/// <summary>Everything in which the two event slot machines differ.</summary>
public sealed record SlotMachineKind
{
    /// <summary>Halloween grants what its reels show.</summary>
    public static readonly SlotMachineKind Halloween = new()
    {
        Machine = PopupType.PopupSlotGame,
        Sale = PopupType.PopupSlotSale,
        Key = EventConstants.eEventKey.HALLOWEEN,
        Title = "SLOT_HALLOWEEN_TITLE",
        Art = "events/slot-halloween",
        ReadGauge = () => PlayerDataManager.Instance.SlotLuckyGaugeValue,
        WriteGauge = value =>
        {
            PlayerDataManager.Instance.SlotLuckyGaugeValue = value;
            PlayerDataManager.Instance.SaveSlotGameData();
        },
        SpinCategory = CoinCategory.Halloween_Slot,
        ShopCategory = CoinCategory.Halloween_Event,
        EarnedBy = ItemEarnedBy.HalloweenEvent,
        Source = "halloween_slot_game",
        Swaps = [],
        ShowsLuckyLook = true,
        KeepsPaidButton = false,
        ReportsSpin = true,
        HighlightsWin = false,
    };

    /// <summary>St Patrick's machine grants a V bomb for the H bomb on its row, and the reverse.</summary>
    public static readonly SlotMachineKind SaintPatrick = new()
    {
        Machine = PopupType.PopupSaintPatrick,
        Sale = PopupType.PopupSaintSale,
        Key = EventConstants.eEventKey.SAINTPATRICK,
        Title = "SLOT_SAINT_TITLE",
        Art = "events/slot-st-patrick",
        ReadGauge = () => PlayerDataManager.Instance.SaintSlotLuckyGaugeValue,
        WriteGauge = value =>
        {
            PlayerDataManager.Instance.SaintSlotLuckyGaugeValue = value;
            PlayerDataManager.Instance.SaveSaintSlotGameData();
        },
        SpinCategory = CoinCategory.SaintPatrick_Slot,
        ShopCategory = CoinCategory.SaintPatrick_Event,
        EarnedBy = ItemEarnedBy.SaintPatickEvent,
        Source = "st_patrick_slot_game",
        Swaps = [(ServerItemIndex.BoosterHBomb, ServerItemIndex.BoosterVBomb)],
        ShowsLuckyLook = false,
        KeepsPaidButton = true,
        ReportsSpin = false,
        HighlightsWin = true,
    };

    private static readonly ServerItemIndex[] prizes =
    [
        ServerItemIndex.Coin,
        ServerItemIndex.BoosterHammer,
        ServerItemIndex.BoosterCandyPack,
        ServerItemIndex.BoosterShuffle,
        ServerItemIndex.BoosterHBomb,
        ServerItemIndex.BoosterVBomb,
        ServerItemIndex.PreBoosterPlusMove,
        ServerItemIndex.PreBoosterHBomb,
        ServerItemIndex.PreBoosterSimpleBomb,
    ];

    public required PopupType Machine { get; init; }
    public required PopupType Sale { get; init; }
    public required EventConstants.eEventKey Key { get; init; }
    public required string Title { get; init; }
    public required string Art { get; init; }
    public required Func<int> ReadGauge { get; init; }
    public required Action<int> WriteGauge { get; init; }

    /// <summary>Paid spins and the sale; the coin shop counts as the event's.</summary>
    public required CoinCategory SpinCategory { get; init; }
    public required CoinCategory ShopCategory { get; init; }
    public required ItemEarnedBy EarnedBy { get; init; }
    public required string Source { get; init; }

    /// <summary>Pairs of items of which a row of one grants the other.</summary>
    public required (ServerItemIndex, ServerItemIndex)[] Swaps { get; init; }

    /// <summary>A full gauge lights the whole machine up.</summary>
    public required bool ShowsLuckyLook { get; init; }

    /// <summary>The paid button stays in view, greyed, while a free spin is waiting.</summary>
    public required bool KeepsPaidButton { get; init; }
    public required bool ReportsSpin { get; init; }

    /// <summary>The pay-table line of the last win stays lit.</summary>
    public required bool HighlightsWin { get; init; }

    /// <summary>What a row of this item grants: nothing for an item that no reel can show.</summary>
    public ServerItemIndex RewardOf(int item)
    {
        var kind = (ServerItemIndex)item;
        foreach (var (one, other) in Swaps)
        {
            if (kind == one)
                return other;
            if (kind == other)
                return one;
        }
        return Array.IndexOf(prizes, kind) >= 0 ? kind : 0;
    }
}
