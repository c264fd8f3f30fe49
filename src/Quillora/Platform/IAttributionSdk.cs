namespace Quillora.Platform;

/// <summary>Whether attribution events count or are only tried out.</summary>
public enum AttributionEnvironment
{
    Production,
    Sandbox,
}

/// <summary>How much the attribution SDK logs.</summary>
public enum AttributionLogLevel
{
    Info,
    Verbose,
}

/// <summary>What the attribution SDK starts with. Not a record, whose text form would spell out the secret.</summary>
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }

    /// <summary>The secret's id and its four numbers.</summary>
    public required IReadOnlyList<long> AppSecret { get; init; }
    public AttributionEnvironment Environment { get; init; }
    public AttributionLogLevel LogLevel { get; init; }
    public bool LaunchesDeferredDeepLink { get; init; }
    public bool BuffersEvents { get; init; }
    public bool SendsInBackground { get; init; }
}

/// <summary>One tracked event; a purchase also has a revenue, its currency and a transaction.</summary>
public sealed record AttributionEvent(
    string Token,
    IReadOnlyList<(string Key, string Value)> CallbackParameters,
    double? Revenue = null,
    string? Currency = null,
    string? TransactionId = null
);

/// <summary>The attribution SDK.</summary>
public interface IAttributionSdk
{
    void AddSessionCallbackParameter(string key, string value);
    void Start(AttributionConfig config);

    /// <summary>Also takes events before it has been started.</summary>
    void Track(AttributionEvent trackedEvent);
}
