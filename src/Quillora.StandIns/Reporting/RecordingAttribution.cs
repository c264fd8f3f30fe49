/*
 * Appends one JSON line for the start of attribution and one for each tracked event. Session
 * parameters gather in memory and go out only with the start line, so they must be added before
 * Start; Track writes just the event's own parameters.
 */
namespace Quillora.StandIns.Reporting;

/// <summary>The attribution SDK, writing to <see cref="ReportFiles.Attribution"/>.</summary>
public sealed class RecordingAttribution : IAttributionSdk
{
    /// <summary>
    /// A list of pairs rather than a dictionary, so a key added twice is kept twice, in order.
    /// </summary>
    private readonly List<(string, string)> sessionParameters = [];

    public void AddSessionCallbackParameter(string key, string value) => sessionParameters.Add((key, value));

    public void Start(AttributionConfig config) =>
        ReportFiles.Append(
            ReportFiles.Attribution,
            line =>
            {
                line.WriteString("start", config.Environment.ToString());
                // Token and secret are written as the mask whatever the config holds.
                line.WriteString("app_token", ReportFiles.Masked);
                line.WriteString("app_secret", ReportFiles.Masked);
                line.WriteString("log_level", config.LogLevel.ToString());
                line.WriteBoolean("deferred_deep_link", config.LaunchesDeferredDeepLink);
                line.WriteBoolean("buffering", config.BuffersEvents);
                line.WriteBoolean("background", config.SendsInBackground);
                line.WritePairs("params", sessionParameters);
            }
        );

    public void Track(AttributionEvent trackedEvent) =>
        ReportFiles.Append(
            ReportFiles.Attribution,
            line =>
            {
                line.WriteString("event", trackedEvent.Token);
                line.WritePairs("params", trackedEvent.CallbackParameters);
                // Leaves only this callback: Append still closes the object and writes the line. A
                // revenue of 0 is not null, so it is written with its currency and transaction.
                if (trackedEvent.Revenue is not { } revenue)
                    return;
                line.WriteNumber("revenue", revenue);
                line.WriteString("currency", trackedEvent.Currency);
                line.WriteString("transaction_id", trackedEvent.TransactionId);
            }
        );
}
