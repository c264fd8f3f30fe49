/*
 * Keeps one object per key type and hands it out through Get. CreateInstance either constructs a
 * declared service at once or, if it is lazy, stores the declaration until Get first needs it.
 * Both ways end in CreateInstantInternal, which registers what it made.
 */
namespace Orvane;

/// <summary>The service locator: plain service objects, reached by their interface.</summary>
public sealed partial class Manager
{
    private readonly Dictionary<Type, object> _managerTable = [];
    private readonly Dictionary<Type, ManagerCreationInfo> _lazyManagerTable = [];

    /// <summary>Empty until a service component has declared something.</summary>
    public static Manager Instance { get; private set; } = new();

    [OnGameStart]
    public static void CreateInstance() => Instance = new Manager();

    /// <summary>Null for a key that nobody declared.</summary>
    public T? Get<T>()
        where T : class
    {
        if (Find(typeof(T)) is { } service)
            return (T)service;
        // The declaration stays in the lazy table; Find above keeps a made service from being made
        // again, while a failed creation is tried anew at the next call.
        return _lazyManagerTable.TryGetValue(typeof(T), out var info) ? (T?)CreateInstantInternal(info) : null;
    }

    /// <summary>
    /// Counts live instances only: a lazy service gives false until its first Get.
    /// </summary>
    public bool Has<T>() => _managerTable.ContainsKey(typeof(T));

    /// <summary>A key that is already registered keeps its instance.</summary>
    public void AddInstance(Type type, object? instance)
    {
        if (instance is null)
            Log.Error("{0} instance is null", type.Name);
        else
            _managerTable.TryAdd(type, instance);
    }

    public void RemoveInstance(Type type) => _managerTable.Remove(type);

    public void CreateInstance(ManagerCreationInfo? creationInfo)
    {
        if (creationInfo is not { From: not null, To: { } key })
            return;
        // The first registration of a key wins, whether live or lazy.
        if (_managerTable.ContainsKey(key) || _lazyManagerTable.ContainsKey(key))
            return;
        if (creationInfo.Lazy)
            _lazyManagerTable[key] = creationInfo;
        else
            CreateInstantInternal(creationInfo);
    }

    private object? Find(Type key) => _managerTable.GetValueOrDefault(key);

    private object? CreateInstantInternal(ManagerCreationInfo creationInfo)
    {
        try
        {
            var instance = Activator.CreateInstance(creationInfo.From!, creationInfo.Parameters);
            // Registered only once its constructor has returned, so a service cannot find itself
            // in the Manager while it is being constructed.
            AddInstance(creationInfo.To!, instance);
            return instance;
        }
        catch (MemberAccessException)
        {
            // Reached when no constructor fits the arguments or the class is abstract. An
            // exception thrown inside the constructor arrives as TargetInvocationException and
            // goes on to the caller.
            Log.Error("Failed to create a {0} instance.", creationInfo.From!.Name);
            return null;
        }
    }
}
