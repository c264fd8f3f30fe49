/*
 * Translates hub calls into the EventParam arrays that the in-house client queues. Dictionary
 * entries are converted one by one, array arguments are filtered, and both purchase forms end in
 * Describe, which builds the parameters from the product alone.
 */
namespace Orvane.Analytics;

/// <summary>The sink that feeds the in-house client. Every purchase goes out as "purchase", whatever it was called.</summary>
public sealed class OrvaneAnalyticsService(IOrvaneAnalyticsManager analyticsManager) : IAnalyticsService
{
    /// <summary>
    /// An empty dictionary becomes null, so the request carries no parameter array. A value that is
    /// not a string, int, decimal, float or double keeps its key but loses its value.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> args) =>
        analyticsManager.LogEvent(
            eventName,
            args.Count == 0 ? null : [.. args.Select(arg => new EventParam(arg.Key, arg.Value))]
        );

    /// <summary>
    /// Anything but an EventParam, null included, is skipped silently: the arguments "a" and 5
    /// yield an empty array, not null.
    /// </summary>
    public void LogEvent(string eventName, params object?[] args) =>
        analyticsManager.LogEvent(eventName, [.. args.OfType<EventParam>()]);

    public void LogIAPEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    ) => LogIAPEvent(eventName, product, isRestored);

    public void LogIAPEvent(string eventName, StoreProduct product, bool isRestored, params object?[] args) =>
        analyticsManager.LogEvent(AppEventConst.Purchase, Describe(product));

    internal static EventParam[] Describe(StoreProduct product) =>
        [
            new(AppEventConst.PriceParamName, product.LocalizedPrice),
            new(AppEventConst.CurrencyParamName, product.IsoCurrencyCode),
            new(AppEventConst.SkuParamName, product.StoreSpecificId),
            new(AppEventConst.InternalSkuParamName, product.Id),
        ];
}
