/*
 * Reports the clearing of certain levels to the attribution service alone, bypassing InHouseEvent;
 * For picks the event, and each subclass supplies the function that picks its token.
 */
namespace Vessmark.Analytics;

/// <summary>The first clear of a level that only the attribution service cares about.</summary>
public abstract class MilestoneEvent(Func<IAdjustEventTokens, string> token) : IAnalyticsEvent
{
    /// <summary>
    /// Matches exact levels: 20 gives an event, 21 gives null, so callers must handle null. Whether
    /// this is the first clear is not checked here and is up to the caller.
    /// </summary>
    public static MilestoneEvent? For(int level) =>
        level switch
        {
            20 => new Level20ClearEvent(),
            40 => new Level40ClearEvent(),
            60 => new Level60ClearEvent(),
            80 => new Level80ClearEvent(),
            100 => new Level100ClearEvent(),
            _ => null,
        };

    /// <summary>
    /// The token is looked up only now, because the table for the current store arrives with this
    /// call.
    /// </summary>
    public void LogEvent(IAnalyticsManager analyticsManager, IAdjustEventTokens adjustEventTokens) =>
        analyticsManager.LogEvent<AdjustAnalyticsService>(token(adjustEventTokens), []);
}

public sealed class Level20ClearEvent() : MilestoneEvent(tokens => tokens.Level20Clear);

public sealed class Level40ClearEvent() : MilestoneEvent(tokens => tokens.Level40Clear);

public sealed class Level60ClearEvent() : MilestoneEvent(tokens => tokens.Level60Clear);

public sealed class Level80ClearEvent() : MilestoneEvent(tokens => tokens.Level80Clear);

public sealed class Level100ClearEvent() : MilestoneEvent(tokens => tokens.Level100Clear);
