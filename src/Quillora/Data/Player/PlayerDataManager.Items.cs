using static Quillora.Game.Boosters.Booster;

namespace Quillora.Data.Player;

// Coins, boosters and the granting of rewards.
public partial class PlayerDataManager
{
    public const string KEY_COIN = "CCC";
    public const string KEY_HEADER_BOOSTER = "Booster_";
    private const int PreBoosterCount = 3;

    /// <summary>The in-game booster buttons, in the order they are shown.</summary>
    public readonly BoosterType[] enableBoosterIndexes =
    [
        BoosterType.Hammer,
        BoosterType.CandyPack,
        BoosterType.HBomb,
        BoosterType.VBomb,
        BoosterType.Shuffle,
    ];
    public readonly BoosterType[] enablePreBoosterIndexes =
    [
        BoosterType.PrePlusMove,
        BoosterType.PreHBomb,
        BoosterType.PreSimpleBomb,
    ];

    /// <summary>Indexed by <see cref="BoosterType"/>.</summary>
    public readonly int[] BoosterCount = new int[(int)BoosterType.Max];

    // For each pre-booster slot: marked in the start popup, in use in this level, and free for a time.
    public readonly bool[] markPreBooster = new bool[PreBoosterCount];
    public readonly bool[] runPreBooster = new bool[PreBoosterCount];
    public readonly bool[] infiPreBooster = new bool[PreBoosterCount];

    /// <summary>The next level starts with the free booster earned by an ad.</summary>
    public bool isViewBoosterAd;

    /// <summary>Setting it does not save.</summary>
    public int Coin { get; set; }

    public void IncreaseCoin(int incCoin) => SetCoin(Coin + incCoin);

    /// <summary>There is no floor: the caller checks the balance.</summary>
    public void DecreaseCoin(int decCoin) => SetCoin(Coin - decCoin);

    public void SetCoin(int _coin)
    {
        Coin = _coin;
        SaveCoinData();
    }

    public void LoadCoinData() => Coin = Prefs.GetInt(KEY_COIN);

    public void SaveCoinData() => Prefs.SetInt(KEY_COIN, Coin);

    public void LoadBoosterData()
    {
        for (int type = 0; type < BoosterCount.Length; type++)
            BoosterCount[type] = Prefs.GetInt(KEY_HEADER_BOOSTER + type, 1);
    }

    public void SaveBoosterData()
    {
        for (int type = 0; type < BoosterCount.Length; type++)
            Prefs.SetInt(KEY_HEADER_BOOSTER + type, BoosterCount[type]);
    }

    public void UpdateBoosterData(BoosterType boosterType, int count)
    {
        if (!IsCounted(boosterType))
            return;
        BoosterCount[(int)boosterType] = Math.Max(count, 0);
        SaveBoosterData();
        RefreshBoosterBar();
    }

    public void IncreaseBoosterData(BoosterType boosterType, int incValue, AppEventManager.ItemEarnedBy earnedBy)
    {
        if (!IsCounted(boosterType))
            return;
        int before = BoosterCount[(int)boosterType];
        AppEventManager.Instance.SendAppEventInGameItemEarned(boosterType, earnedBy, incValue, 0, before);
        UpdateBoosterData(boosterType, before + incValue);
    }

    public void IncreaseBoosterData(ServerItemIndex itemIndex, int incValue, AppEventManager.ItemEarnedBy earnedBy) =>
        IncreaseBoosterData(ServerDataTable.GetBoosterTypeFromServerItemIndex(itemIndex), incValue, earnedBy);

    /// <summary>One more of everything, without saving.</summary>
    public void CheatGetMoreBooster()
    {
        for (int type = 0; type < BoosterCount.Length; type++)
            BoosterCount[type]++;
        RefreshBoosterBar();
    }

    /// <summary>The slot of a pre-booster; 0 for any other type.</summary>
    public int GetPreBoosterIndex(BoosterType boosterType) =>
        Math.Max(Array.IndexOf(enablePreBoosterIndexes, boosterType), 0);

    /// <summary>The position of a booster's button. Without one: -1, or 0 and a log line when one was expected.</summary>
    public int GetBoosterUiIndexesFromBoosterType(BoosterType boosterType, bool needException = false)
    {
        int position = Array.LastIndexOf(enableBoosterIndexes, boosterType);
        if (position >= 0 || !needException)
            return position;
        Logger.Info("Exception : booster type is not exist. boosterType : " + boosterType);
        return 0;
    }

    /// <summary>Grants one reward. A kind that cannot be owned grants nothing.</summary>
    /// <param name="holdOnUpdateCoin">The coin bar keeps its old figure until an effect has delivered the coins.</param>
    public void RewardServerItem(
        ServerItemIndex itemIndex,
        int count,
        AppEventManager.ItemEarnedBy earnedBy,
        int gid = 0,
        bool holdOnUpdateCoin = false
    )
    {
        switch (itemIndex)
        {
            case ServerItemIndex.Coin:
                IncreaseCoin(count);
                UIManager.holdOnUpdateCoin = holdOnUpdateCoin;
                break;
            case ServerItemIndex.CouponPoint:
                SaveShopSalePoint(count);
                foreach (var shop in SceneLobby.Current?._shopPopupList ?? [])
                    shop.SetPuzzleGetPoint();
                break;
            case >= ServerItemIndex.InitPreBoosterMove and <= ServerItemIndex.InitPreBoosterSimpleBomb:
                var preBooster = enablePreBoosterIndexes[itemIndex - ServerItemIndex.InitPreBoosterMove];
                TXTimer.Instance.SaveInGameInfiItem((int)preBooster, count);
                break;
            default:
                IncreaseBoosterData(itemIndex, count, earnedBy);
                break;
        }
    }

    public string GetRewardCountValue(ServerItemIndex itemIndex, int count) =>
        "x " + Utils.GetCurrencyNumberString(count);

    private static bool IsCounted(BoosterType boosterType) => boosterType is >= 0 and < BoosterType.Max;

    private static void RefreshBoosterBar()
    {
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            CPanelGameUI.Instance.UpdateTextBoosterCount();
    }
}
