/*
 * Lists the packs on a booster's shelf, with one ItemsInGameStore row for each pack on offer.
 * SetPopup finds the shelf, writes the texts and rebuilds the list, leaving out packs without a
 * price when OffersAds is false. The day of a booster's last ad purchase is kept in Prefs:
 * NoteAdPurchase writes it and IsBuyableAdItem compares it with today.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>The large store of one booster, with a row for every size of pack.</summary>
[PopupFor(PopupType.PopupInGameItemStore)]
public sealed class PopupInGameItemStore : Popup
{
    private const string AdDayKey = "key_ad_item_";

    public readonly List<ItemsInGameStore> listItems = [];

    private DialogFrame frame = null!;
    private Label TextDesc = null!;
    private ScrollView scroll = null!;
    private Node listParent = null!;

    /// <summary>
    /// The invariant culture keeps the text the same when the device language changes; otherwise a
    /// stored day would no longer match.
    /// </summary>
    private static string Today => Clock.Now.Date.ToString(CultureInfo.InvariantCulture);

    private static bool OffersAds =>
        ServerDataTable.Instance.AD_REWARD_GAMESTARTBOOSTER_ONOFF != 0
        && PlayerDataManager.Instance.CurrentLevelNo >= ServerDataTable.Instance.AD_REWARD_LEVEL
        && !PlayerDataManager.Instance.IsPayUser();

    /// <summary>
    /// The price of the shelf's first row, or 0 without a shelf. A shelf must have at least one
    /// row, or the index fails.
    /// </summary>
    public static int Get1BoosterPrice(Booster.BoosterType boosterType) =>
        BoosterShelf.Of(boosterType)?.Rows[0].normal_price ?? 0;

    /// <summary>False once an ad has paid for that booster today.</summary>
    public static bool IsBuyableAdItem(Booster.BoosterType boosterType) =>
        Prefs.GetString(AdDayKey + boosterType) != Today;

    public void SetPopup(Booster.BoosterType boosterType, bool isTutorial)
    {
        if (BoosterShelf.Of(boosterType) is not { } shelf)
        {
            CloseSelf();
            return;
        }
        if (!isTutorial)
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        (frame.Title.Text, TextDesc.Text) = (shelf.Title, shelf.Description);

        // The list and the nodes are emptied together, so listItems never holds a row that has
        // been destroyed.
        listItems.Clear();
        listParent.DestroyChildrenNow();
        // Rows are numbered before they are filtered, so a pack keeps its place on the shelf. If
        // row 0 is left out, the next is still index 1 and sells as "Pack 2".
        foreach (var (index, row) in shelf.Rows.Index().Where(entry => entry.Item.normal_price > 0 || OffersAds))
        {
            var item = listParent.AddChild(new Node($"Row {index}")).Add<ItemsInGameStore>();
            item.SetItem(row, boosterType, index);
            listItems.Add(item);
        }
        scroll.ScrollToStart();
    }

    internal static void NoteAdPurchase(Booster.BoosterType boosterType) =>
        Prefs.SetString(AdDayKey + boosterType, Today);

    protected override Node Layout() =>
        Dialog("", OnEventClose, Body().Into(out TextDesc), ScrollList(700, out listParent).Into(out scroll))
            .Wide()
            .Into(out frame);
}
