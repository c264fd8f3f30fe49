namespace Quillora.StandIns.Store;

/// <summary>How the test store lists a product. The price is in dollars.</summary>
internal sealed record Listing(string Title, decimal Price, string Picture, int PercentOff = 0);

/// <summary>The test store's own price list. It names the base products; coupon products are derived from them.</summary>
internal sealed class TestStoreCatalogue
{
    private const string SettingsFile = "test-store";
    private const string ListingsKey = "products";

    private static readonly int[] coupons = [20, 50];

    private readonly Dictionary<string, Listing> listings = Settings.Get(
        SettingsFile,
        ListingsKey,
        new Dictionary<string, Listing>()
    );

    /// <summary>Builds the reader of the listings, on any thread, for a store that is made soon after.</summary>
    public static void Prepare() => Settings.Prepare<Dictionary<string, Listing>>(SettingsFile, ListingsKey);

    public Listing? Find(string id)
    {
        if (listings.TryGetValue(id, out var listing))
            return listing;
        foreach (var percent in coupons)
        {
            var suffix = $"_{percent}";
            if (
                id.EndsWith(suffix, StringComparison.Ordinal) && listings.TryGetValue(id[..^suffix.Length], out listing)
            )
                return listing with { Price = Math.Floor(listing.Price * (100 - percent)) / 100, PercentOff = percent };
        }
        return null;
    }
}
