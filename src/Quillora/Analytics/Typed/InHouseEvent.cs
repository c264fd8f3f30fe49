namespace Vessmark.Analytics;

/// <summary>The usual typed event: a name and parameters for the in-house service, then perhaps an attribution token.</summary>
public abstract class InHouseEvent(string name) : IAnalyticsEvent
{
    protected abstract EventParam[] Parameters { get; }

    public void LogEvent(IAnalyticsManager analyticsManager, IAdjustEventTokens adjustEventTokens)
    {
        analyticsManager.LogEvent<OrvaneAnalyticsService>(name, ABTestAnalytics.AddAbTestArgs(Parameters, null));
        if (Token(adjustEventTokens) is { } token)
            analyticsManager.LogEvent<AdjustAnalyticsService>(token, []);
    }

    protected static EventParam Flag(string key, bool fact) => new(key, fact ? 1 : 0);

    protected virtual string? Token(IAdjustEventTokens tokens) => null;
}
