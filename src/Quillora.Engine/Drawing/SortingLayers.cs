namespace Quillora.Engine.Drawing;

/// <summary>Names for the values of <see cref="Node.SortingLayer"/>. "Default" is layer 0.</summary>
public static class SortingLayers
{
    private const string Default = "Default";

    private static string[] names = [Default];

    /// <summary>Declares the layers from back to front; "Default" must be among them.</summary>
    public static void Define(params string[] backToFront) =>
        names = backToFront.Contains(Default)
            ? backToFront
            : throw new ArgumentException($"The layers lack \"{Default}\".", nameof(backToFront));

    /// <summary>An unknown name is logged and counts as the default layer.</summary>
    public static int Named(string name)
    {
        var index = Array.IndexOf(names, name);
        if (index >= 0)
            return index - Array.IndexOf(names, Default);
        Logger.Error($"There is no sorting layer \"{name}\".");
        return 0;
    }

    internal static void Reset() => names = [Default];
}
