namespace Orvane.Util;

/// <summary>A canvas's scale, for layouts that have to think in pixels.</summary>
public static class CanvasUtils
{
    public static float GetScaleFactor(
        int width,
        int height,
        Vector2 referenceResolution,
        float matchWidthOrHeight,
        ScreenMatchMode screenMatchMode
    ) =>
        Enum.IsDefined(screenMatchMode)
            ? Canvas.ScaleFor(new Vector2(width, height), referenceResolution, screenMatchMode, matchWidthOrHeight)
            : throw new NotSupportedException($"There is no match mode {screenMatchMode}.");
}
