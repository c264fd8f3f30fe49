namespace Orvane;

/// <summary>One declaration of a service: the class to construct, its arguments and the key to register it under.</summary>
public sealed record ManagerCreationInfo(Type? From = null, Type? To = null, object?[]? Parameters = null)
{
    public bool Lazy { get; private set; }

    /// <summary>A lazy service is made by the first <see cref="Manager.Get{T}"/>.</summary>
    public void SetLazy(bool lazy) => Lazy = lazy;
}
