/*
 * Turns each logging call into one Sdk.Track call, with the arguments flattened to pairs of text.
 * Purchases take a separate path: both overloads end in the one that sends the store id, price,
 * currency and receipt.
 */
namespace Orvane.Analytics;

/// <summary>The sink that feeds the attribution SDK. The name of an event is its token.</summary>
public sealed class AdjustAnalyticsService : IAnalyticsService
{
    private static IAttributionSdk Sdk => PlatformServices.Current.Attribution;

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> args) =>
        Sdk.Track(new(eventName, [.. args.Select(arg => (arg.Key, TextOf(arg.Value)))]));

    /// <summary>
    /// OfType skips nulls and anything that is not an EventParam, without an error.
    /// </summary>
    public void LogEvent(string eventName, params object?[] args) =>
        Sdk.Track(new(eventName, [.. args.OfType<EventParam>().Select(CallbackParameter)]));

    public void LogIAPEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    ) => LogIAPEvent(eventName, product, isRestored);

    public void LogIAPEvent(string eventName, StoreProduct product, bool isRestored, params object?[] args) =>
        Sdk.Track(
            new(
                eventName,
                [(AppEventConst.SkuParamName, product.StoreSpecificId)],
                (double)product.LocalizedPrice,
                product.IsoCurrencyCode,
                product.Receipt
            )
        );

    /// <summary>
    /// The text wins; the number is used only when the text is null or empty.
    /// </summary>
    private static (string, string) CallbackParameter(EventParam arg) =>
        (arg.Key, string.IsNullOrEmpty(arg.StringValue) ? TextOf(arg.NumericValue) : arg.StringValue);

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming 1,5 under some locales; null becomes empty
    /// text.
    /// </summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
