namespace Orvane.GameEvent;

/// <summary>Carries messages between components that must not know each other, keyed by the exact type argument.</summary>
public interface IGameEventManager
{
    /// <summary>Registering a handler again moves it to the end.</summary>
    void RegisterEvent<T>(Action<T>? callback);
    void UnregisterEvent<T>(Action<T>? callback);

    /// <summary>Calls the handlers registered at this moment, in order. One that throws ends the round.</summary>
    void Fire<T>(T eventArgs);
}

/// <summary>The game-event bus.</summary>
public sealed class GameEventManager : IGameEventManager
{
    // Delegates are immutable, which is what shields a running Fire from changes to its list.
    private readonly Dictionary<Type, Delegate?> _eventTable = [];

    public void RegisterEvent<T>(Action<T>? callback) => _eventTable[typeof(T)] = Handlers<T>() - callback + callback;

    public void UnregisterEvent<T>(Action<T>? callback) => _eventTable[typeof(T)] = Handlers<T>() - callback;

    public void Fire<T>(T eventArgs) => Handlers<T>()?.Invoke(eventArgs);

    private Action<T>? Handlers<T>() => (Action<T>?)_eventTable.GetValueOrDefault(typeof(T));
}
