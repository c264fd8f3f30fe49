namespace Quillora.Ads.CrossPromotion;

/// <summary>The house-ad kit's key for the store this build is for; the keys are settings.</summary>
public static class OrvaneCrossPromotionKeys
{
    public const string SettingsFile = "cross-promotion-keys";

    public static string GetKey() => GetLiveKey();

    public static string GetLiveKey() =>
        Settings.Text(
            SettingsFile,
            GlobalSetting.storeMarket switch
            {
                StoreMarket.AppStore => "appStore",
                StoreMarket.AmazonStore => "amazonStore",
                _ => "otherStores",
            }
        );
}
