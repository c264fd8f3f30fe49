namespace Quillora.App.Resources;

/// <summary>The kinds of registered resources.</summary>
public enum eResourceType
{
    Prefab = 0,
    Max = 1,
}

/// <summary>Something loaded by folder and name. Its data is null when nothing was found there.</summary>
public abstract class AbstractResource(object? resourceData)
{
    public abstract eResourceType Type { get; }
    public object? ResourceData => resourceData;
    public string Name { get; private set; } = "";
    public string Assetpath { get; private set; } = "";

    public void InitLoad(string name, string path) => (Name, Assetpath) = (name, path);
}

/// <summary>A loaded template.</summary>
public sealed class PrefabResource(object? resourceData, eResourceType resourceType) : AbstractResource(resourceData)
{
    public override eResourceType Type => resourceType;

    /// <summary>Test it before instantiating it.</summary>
    public Template? Template => ResourceData as Template;
}

/// <summary>Finds the templates that server data names, declared as "FOLDER/NAME". A name's first answer stands.</summary>
public sealed class ResourcesManager : MonoSingleton<ResourcesManager>
{
    private readonly Dictionary<(eResourceType, string), AbstractResource> _dicResource = [];

    public PrefabResource? CreatePrefabResource(string? name, string? path) =>
        (PrefabResource?)(FindResource(eResourceType.Prefab, name) ?? CreateResource(eResourceType.Prefab, name, path));

    public AbstractResource? FindResource(eResourceType eType, string? name) =>
        _dicResource.GetValueOrDefault((eType, name ?? ""));

    public AbstractResource? CreateResource(eResourceType resourceType, string? resourceName, string? resourcePath) =>
        string.IsNullOrEmpty(resourceName)
            ? null
            : CreateResource(
                resourceType,
                resourceName,
                resourcePath ?? "",
                Templates.Find($"{resourcePath}/{resourceName}")
            );

    public AbstractResource CreateResource(
        eResourceType resourceType,
        string resourceName,
        string assetpath,
        object? objresource
    )
    {
        var resource = new PrefabResource(objresource, resourceType);
        resource.InitLoad(resourceName, assetpath);
        _dicResource.TryAdd((resourceType, resourceName), resource);
        return resource;
    }
}
