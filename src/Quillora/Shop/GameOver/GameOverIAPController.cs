/*
 * Chooses which offer to show after a lost game and slides from one offer to the next. OnStart
 * hides the block or calls InitUi, which subscribes OnRefreshEvent to shop closings and purchases
 * and runs it once. Each refresh picks a row of data and hands it to Show, which makes that item
 * current. TweenObj then compares prevObj with currentObj and animates only when they differ, and
 * TweenComplete hides the old item and evens the two.
 */
namespace Quillora.Shop.GameOver;

/// <summary>
/// Picks the one offer that suits a player who has just lost: the starter pack for one who never paid, the piggy bank
/// once it holds 150 coins, else the coin pack that the server names, doubled while the double-coin shop stands.
/// </summary>
public sealed class GameOverIAPController : Component
{
    /// <summary>
    /// The values are positions in iapItems, so that array must be filled in this order.
    /// </summary>
    public enum IapItems
    {
        StarterPack = 0,
        PiggyBank = 1,
        CoinPink = 2,
        Coin110 = 3,
        Coin600 = 4,
        Coinx2 = 5,
        Coin600x2 = 6,
    }

    private const int PiggyBankFrom = 150;
    private const float SlideSeconds = 0.5f;
    private const float SlideOut = 800;
    private const string DefaultProduct = "110coin";

    /// <summary>
    /// Positions matter here. Each single pack is followed directly by its doubled one, and
    /// OnRefreshEvent relies on 110 coins being at 3 and 600 coins at 9.
    /// </summary>
    public readonly ShopCoinPackageData[] shopCoinPackageData =
    [
        new(
            "StarterPack",
            0,
            0.99f,
            [
                new(ServerItemIndex.BoosterHammer, 1),
                new(ServerItemIndex.Coin, 20),
                new(ServerItemIndex.BoosterCandyPack, 1),
            ],
            0
        ),
        Coins("50coin", 50, 4.99f, 0),
        Coins("50coinX2", 100, 4.99f, 10),
        Coins("110coin", 110, 9.99f, 10),
        Coins("110coinX2", 220, 9.99f, 10),
        Coins("180coin", 180, 14.99f, 20),
        Coins("180coinX2", 360, 14.99f, 10),
        Coins("250coin", 250, 19.99f, 25),
        Coins("250coinX2", 500, 19.99f, 25),
        Coins("600coin", 600, 39.99f, 50),
        Coins("600coinX2", 1200, 39.99f, 50),
    ];

    public GameOverIAPItemBase[] iapItems = [];
    /// <summary>
    /// The item on screen before the latest refresh; it equals currentObj when no slide is under
    /// way.
    /// </summary>
    public GameOverIAPItemBase? prevObj;
    public GameOverIAPItemBase? currentObj;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The block of offers, hidden unless the server switches it on.</summary>
    public static Node Build() => GameOverItems.Build(new GameOverIAPController());

    public void InitUi()
    {
        UIManager.Instance.onCoinShopCloseEvent += OnRefreshEvent;
        foreach (var item in iapItems)
        {
            // All items start hidden, and Show turns on the chosen one.
            item.Node.Active = false;
            item.OnBuyItemEvent += OnRefreshEvent;
        }
        OnRefreshEvent();
    }

    public void OnRefreshEvent()
    {
        // The event can reach this component after its node is gone, and then there is nothing to
        // refresh.
        if (!this.Exists())
            return;
        if (Player.PayCount == 0)
        {
            var starter = Show(IapItems.StarterPack, shopCoinPackageData[0]);
            // Makes the starter pack both previous and current, so TweenObj has no slide to play.
            prevObj = starter;
        }
        else if (Player._pigCoin >= PiggyBankFrom)
        {
            // Built anew on each refresh, so that it carries the coins now in the piggy bank.
            Show(
                IapItems.PiggyBank,
                new ShopCoinPackageData("PiggyBank", 0, 2, [new(ServerItemIndex.Coin, Player._pigCoin)], 0)
            );
        }
        else
        {
            var i = GetItemIndex();
            if (Player.EnabledDoubleShopCoin)
            {
                // The doubled pack stands one place after the single: "110coin" is 3, so row 4 is
                // shown with 220 coins in the shared Coinx2 item. Only 600 coins, at 9, has a
                // doubled item of its own.
                Show(i == 9 ? IapItems.Coin600x2 : IapItems.Coinx2, shopCoinPackageData[i + 1]);
            }
            else
            {
                var row = shopCoinPackageData[i];
                if (ServerDataTable.Instance.m_dicTableCoin.TryGetValue(2, out var entry))
                    row.priceDollar = entry.price;
                Show(
                    i switch
                    {
                        9 => IapItems.Coin600,
                        3 => IapItems.Coin110,
                        _ => IapItems.CoinPink,
                    },
                    row
                );
            }
        }
        TweenObj();
    }

    /// <summary>The coin pack that the server names; an unknown name gets the built-in choice.</summary>
    public int GetItemIndex()
    {
        // Lowering the name means that only the single packs can match, since the other rows have
        // capitals in their names. The result is therefore 1, 3, 5, 7 or 9, and the doubled row at
        // i + 1 exists for each.
        var index = IndexOf(ServerDataTable.Instance.TEST_IAP_PRODUCT.ToLowerInvariant());
        return index >= 0 ? index : IndexOf(DefaultProduct);

        int IndexOf(string name) => Array.FindIndex(shopCoinPackageData, row => row.name == name);
    }

    public void TweenObj()
    {
        // On the first show there is no previous item, so it becomes the current one and the check
        // below ends without a slide.
        prevObj ??= currentObj;
        if (prevObj is null || currentObj is null || prevObj == currentObj)
            return;
        var (leaving, coming) = (prevObj.Node, currentObj.Node);
        leaving.KillTweens();
        leaving.TweenLocalX(-SlideOut, SlideSeconds).OnComplete(TweenComplete);
        // Placed off to the right first, so that it slides in to 0 while the old item leaves to
        // the left.
        coming.LocalPosition = coming.LocalPosition with { X = SlideOut };
        coming.TweenLocalX(0, SlideSeconds);
    }

    public void TweenComplete()
    {
        // The check on currentObj keeps the item now on offer from being hidden when it is also
        // the previous one.
        if (prevObj.Exists() && prevObj != currentObj)
            prevObj.Node.Active = false;
        prevObj = currentObj;
    }

    protected override void OnStart()
    {
        // When the offers are switched off, nothing is subscribed and no item is prepared.
        if (ServerDataTable.Instance.TEST_IAP_DISPLAY == 0)
        {
            Node.Active = false;
            return;
        }
        InitUi();
    }

    protected override void OnDestroy()
    {
        // Uses Existing because the manager may already be gone at this point. Removing a handler
        // that was never added does nothing.
        if (UIManager.Existing is { } ui)
            ui.onCoinShopCloseEvent -= OnRefreshEvent;
    }

    /// <summary>
    /// Hands over the data before the item is turned on. The item shown before stays visible, since
    /// the slide needs it and TweenComplete hides it afterwards.
    /// </summary>
    private GameOverIAPItemBase Show(IapItems slot, ShopCoinPackageData row)
    {
        var item = iapItems[(int)slot];
        item.SetData(row);
        currentObj = item;
        item.Node.Active = true;
        return item;
    }

    /// <summary>
    /// The coins go in as a reward with coinValue at 0, so GameOverCoinItem, which adds the two,
    /// counts them once.
    /// </summary>
    private static ShopCoinPackageData Coins(string name, int coins, float dollars, int sale) =>
        new(name, 0, dollars, [new(ServerItemIndex.Coin, coins)], sale);
}
