namespace Quillora.App.Services;

/// <summary>A component of which one counts: the one created last.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>Never null: when none is on the stage, one is made that outlasts every scene.</summary>
    public static T Instance =>
        _instance.Exists()
            ? _instance
            : _instance = Stage.Find<T>() ?? Stage.Add(new Node(typeof(T).Name)).Add(new T());

    /// <summary>The instance if there is one, for destroy hooks, which must not bring a service back.</summary>
    public static T? Existing => _instance.Exists() ? _instance : null;

    protected override void OnCreate() => _instance = (T)this;
}
