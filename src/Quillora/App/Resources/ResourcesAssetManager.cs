namespace Orvane.AssetManagement;

/// <summary>Loads shipped assets in the background.</summary>
public interface IAssetManager
{
    /// <summary>Completes in a later frame, with null when there is no such asset of that kind.</summary>
    void LoadAsset<T>(string name, Action<float>? progressCallback, Action<T?>? completeCallback)
        where T : class;
}

/// <summary>An asset is a template, a shipped text, or else a record read from the settings file of that name.</summary>
public sealed class ResourcesAssetManager(ICoroutineManager coroutineManager) : IAssetManager
{
    public void LoadAsset<T>(string name, Action<float>? progressCallback, Action<T?>? completeCallback)
        where T : class => coroutineManager.Coroutine(Load(name, progressCallback, completeCallback));

    private static Routine Load<T>(string name, Action<float>? onProgress, Action<T?>? onComplete)
        where T : class
    {
        onProgress?.Invoke(0);
        yield return Wait.Frame;

        var asset = Templates.Find(name) ?? Content.ReadText(name) ?? (object?)Settings.Load<T>(name);
        onProgress?.Invoke(1);
        if (asset is null)
            Log.Error("[ResourcesAssetManager] Failed to load");
        onComplete?.Invoke(asset as T);
    }
}
