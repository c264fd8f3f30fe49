using System.Diagnostics.CodeAnalysis;

namespace Quillora.Engine.Scenes;

/// <summary>The one test for "is it still there?": false for null and for what has been destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
