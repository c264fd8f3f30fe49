/*
 * Bundles the kit's shared parts so that each controller takes a single constructor argument and
 * works with the same instances. Config is read from the data controller once, at construction,
 * and is null when no settings were loaded, so users of it must allow for that.
 */
using Orvane.CrossPromotion.Analytics;

namespace Orvane.CrossPromotion.Core;

/// <summary>The kit's parts, handed as one to every controller.</summary>
public sealed class InitializationContainer(
    ICrossPromotionResources resources,
    ICrossPromotionNetworks networks,
    ICrossPromotionAnalytics analytics,
    ICrossPromotionDataController dataController,
    ICrossPromotionInternalCallbacks internalCallbacks,
    IUserInformation userInformation
)
{
    public ICrossPromotionResources Resources { get; } = resources;
    public ICrossPromotionNetworks Networks { get; } = networks;
    public ICrossPromotionAnalytics Analytics { get; } = analytics;
    public ICrossPromotionDataController DataController { get; } = dataController;
    public ICrossPromotionInternalCallbacks InternalCallbacks { get; } = internalCallbacks;
    public IUserInformation UserInformation { get; } = userInformation;
    public CrossPromotionConfig? Config { get; } = dataController.GetConfig();
}
