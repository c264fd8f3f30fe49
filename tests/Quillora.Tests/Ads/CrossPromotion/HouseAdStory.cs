using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Views;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>The house-ad kit and the mediation network behind one combined service, as the game's ad manager sets them.</summary>
public abstract class HouseAdStory : AdStory
{
    protected HouseAdStory() => ServesHouseAds = true;

    protected CombinedAdvertisementsService Combined { get; } = new();
    protected List<(bool Success, bool Canceled)> Results { get; } = [];
    protected static CrossPromotionUI Views => CrossPromotionSdk.DataController!.GetUI()!;

    /// <summary>Starts both networks, waits for the kit's session unless it is meant to fail, then registers the types.</summary>
    protected void StartKit(bool waitForSession = true, params AdType[] types)
    {
        StartNetworks();
        if (waitForSession)
            StepUntil(CrossPromotionSdk.IsInitialized);
        Register(types);
    }

    protected void Register(params AdType[] types)
    {
        foreach (var type in types)
            Combined.Register(type, "unit");
    }

    protected void StartNetworks()
    {
        Combined.AddService(
            2,
            new OCrossPromotionAdvertisementsService(
                OrvaneCrossPromotionKeys.GetKey(),
                false,
                CoroutineManager.Instance,
                Bus,
                new UserInformation("player-7", "device-7")
            )
        );
        Combined.AddService(1, new AppLovinMaxAdsService(CoroutineManager.Instance, Bus));
        Combined.Initialize();
    }

    protected void Show(AdType type) => Combined.Show(type, (success, canceled, _) => Results.Add((success, canceled)));
}
