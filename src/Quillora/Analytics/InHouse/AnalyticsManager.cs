/*
 * Passes analytics events from the game to the registered sinks. Sinks are stored under their
 * runtime type; a plain call is handed to each of them in the order of registration, while a call
 * with a type argument looks up that one type. Forwarding is synchronous and nothing is kept, so
 * an event logged before a sink is registered never reaches it. The dictionary and array forms
 * stay separate all the way, and each sink converts them to its own format.
 */
namespace Orvane.Analytics;

/// <summary>One sink of analytics events. An array of arguments holds <see cref="EventParam"/> records.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> args);
    /// <summary>
    /// A Dictionary&lt;string, string&gt; does not convert to the dictionary overload's parameter,
    /// so it lands here as a single element of the array, which a sink looking for EventParam
    /// records passes over.
    /// </summary>
    void LogEvent(string eventName, params object?[] args);
    void LogIAPEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    );
    void LogIAPEvent(string eventName, StoreProduct product, bool isRestored, params object?[] args);
}

/// <summary>The hub. A call goes to every sink, or with a type argument to the sink of that type, if there is one.</summary>
public interface IAnalyticsManager
{
    void RegisterService(IAnalyticsService service);
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> args);
    void LogEvent<T>(string eventName, IReadOnlyDictionary<string, object?> args)
        where T : IAnalyticsService;
    void LogEvent(string eventName, params object?[] args);
    void LogEvent<T>(string eventName, params object?[] args)
        where T : IAnalyticsService;
    void LogIAPEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    );
    void LogIAPEvent<T>(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    )
        where T : IAnalyticsService;
    void LogIAPEvent(string eventName, StoreProduct product, bool isRestored, params object?[] args);
    void LogIAPEvent<T>(string eventName, StoreProduct product, bool isRestored, params object?[] args)
        where T : IAnalyticsService;
}

/// <summary>Keeps one sink of each type, in the order of registration.</summary>
public sealed class AnalyticsManager : IAnalyticsManager
{
    private readonly OrderedDictionary<Type, IAnalyticsService> _serviceTable = [];

    public void RegisterService(IAnalyticsService service)
    {
        // The key is the runtime type, so a second instance of the same class is refused with an
        // error and the first stays in place.
        if (!_serviceTable.TryAdd(service.GetType(), service))
            Log.Error("[AnalyticsManager] {0} is already registered.", service.GetType().Name);
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> args) =>
        ToAll(sink => sink.LogEvent(eventName, args));

    public void LogEvent<T>(string eventName, IReadOnlyDictionary<string, object?> args)
        where T : IAnalyticsService => Sink<T>()?.LogEvent(eventName, args);

    public void LogEvent(string eventName, params object?[] args) => ToAll(sink => sink.LogEvent(eventName, args));

    public void LogEvent<T>(string eventName, params object?[] args)
        where T : IAnalyticsService => Sink<T>()?.LogEvent(eventName, args);

    public void LogIAPEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    ) => ToAll(sink => sink.LogIAPEvent(eventName, args, product, isRestored));

    public void LogIAPEvent<T>(
        string eventName,
        IReadOnlyDictionary<string, object?> args,
        StoreProduct product,
        bool isRestored
    )
        where T : IAnalyticsService => Sink<T>()?.LogIAPEvent(eventName, args, product, isRestored);

    public void LogIAPEvent(string eventName, StoreProduct product, bool isRestored, params object?[] args) =>
        ToAll(sink => sink.LogIAPEvent(eventName, product, isRestored, args));

    public void LogIAPEvent<T>(string eventName, StoreProduct product, bool isRestored, params object?[] args)
        where T : IAnalyticsService => Sink<T>()?.LogIAPEvent(eventName, product, isRestored, args);

    /// <summary>
    /// Matches the exact type only: asking for a base class or an interface such as
    /// IAnalyticsService finds nothing. The result is then null, and the ?. in the callers drops
    /// the event without a log line.
    /// </summary>
    private IAnalyticsService? Sink<T>() => _serviceTable.GetValueOrDefault(typeof(T));

    private void ToAll(Action<IAnalyticsService> call)
    {
        // The table must not change during this loop: a sink that registers another from inside
        // its call would make the enumerator throw. An exception from one sink ends the loop, and
        // later sinks miss the event.
        foreach (var sink in _serviceTable.Values)
            call(sink);
    }
}
