namespace Quillora.App.Services;

/// <summary>A plain class with one instance, made on first use and kept for the whole process.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? s_Instance;

    public static T Instance => s_Instance ??= new T();
}
