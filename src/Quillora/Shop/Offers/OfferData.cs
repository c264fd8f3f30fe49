namespace Quillora.Shop.Offers;

/// <summary>The ladder of the three special offers: a bought one leads to the next, a refused one comes back later.</summary>
public sealed class OfferData
{
    public const string OFFERDATA = "OfferData";
    public const int MAXOFFERINDEX = 3;
    public const int CONDITION_OFFER_1_MINLEVEL = 100;
    public const int SUCCESS_LEVEL_TERM = 20;
    public const int FAIL_LEVEL_TERM = 30;
    private const int NotYet = -1;

    /// <summary>A row for each offer: coins, hammers, candy packs, horizontal and vertical bombs.</summary>
    public readonly int[,] RewardCount =
    {
        { 100, 1, 1, 1, 1 },
        { 300, 2, 2, 2, 2 },
        { 500, 3, 3, 3, 3 },
    };

    /// <summary>The discount shown on each offer, in percent.</summary>
    public readonly int[] SaleRate = [80, 90, 90];

    /// <summary>The offer due or last shown, from 1; 0 before the first.</summary>
    public int PurchaseOfferId { get; set; }
    public int LevelOfferAppear { get; set; } = NotYet;

    /// <summary>1 if the last offer was bought, 0 if refused, -1 before any has closed.</summary>
    public int IsPurchase { get; set; } = NotYet;

    public void Init()
    {
        LevelOfferAppear = IsPurchase = NotYet;
        LoadOfferData();
    }

    /// <summary>A stored text that is not three numbers, the first of them an offer, means no offer yet.</summary>
    public void LoadOfferData()
    {
        var fields = Array.ConvertAll(
            Prefs.GetString(OFFERDATA).Split('_'),
            field => int.TryParse(field, CultureInfo.InvariantCulture, out int number) ? number : (int?)null
        );
        if (fields is [int offer and >= 1 and <= MAXOFFERINDEX, int level, int bought, ..])
            (PurchaseOfferId, LevelOfferAppear, IsPurchase) = (offer, level, bought);
        else
            (PurchaseOfferId, LevelOfferAppear) = (0, NotYet);
    }

    public void SaveOfferData() =>
        Prefs.SetString(OFFERDATA, FormattableString.Invariant($"{PurchaseOfferId}_{LevelOfferAppear}_{IsPurchase}_"));

    /// <param name="lv">The level last played.</param>
    public bool IsActiveOffer(int lv) =>
        ServerDataTable.Instance.SpecialOfferView
        && (
            LevelOfferAppear == NotYet
            || lv - LevelOfferAppear >= (IsPurchase == 1 ? SUCCESS_LEVEL_TERM : FAIL_LEVEL_TERM)
        );

    /// <summary>Moves the ladder to the offer to show now.</summary>
    public void SetOffer(int lv)
    {
        if (IsPurchase == 1)
            PurchaseOfferId = Math.Min(PurchaseOfferId + 1, MAXOFFERINDEX);
        else if (LevelOfferAppear == NotYet)
            PurchaseOfferId = lv < CONDITION_OFFER_1_MINLEVEL ? 2 : 1;
        LevelOfferAppear = lv;
        SaveOfferData();
    }

    /// <summary>Does not save.</summary>
    public void SetBuyOffer(int isBuy) => IsPurchase = isBuy;
}
