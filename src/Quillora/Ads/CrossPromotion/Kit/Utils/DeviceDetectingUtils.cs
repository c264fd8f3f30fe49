namespace Orvane.CrossPromotion.Utils;

/// <summary>Tells a tablet from a phone by the screen's shape and size.</summary>
public static class DeviceDetectingUtils
{
    public static float DeviceDiagonalSizeInInches() =>
        DiagonalInches(Display.Width, Display.Height, PlatformServices.Current.Device.Dpi);

    public static bool IsTablet() => IsTablet(Display.Width, Display.Height, PlatformServices.Current.Device.Dpi);

    /// <summary>Squarer than 2:1 and more than 6.5 inches across.</summary>
    public static bool IsTablet(int width, int height, float dpi) =>
        (float)Math.Max(width, height) / Math.Max(1, Math.Min(width, height)) < 2f
        && DiagonalInches(width, height, dpi) > 6.5f;

    public static float DiagonalInches(int width, int height, float dpi) =>
        MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));
}

/// <summary>The canvas scaler's rule, for code that places things in pixels.</summary>
public static class CrossPromotionUIUtils
{
    public static float GetScaleFactor(
        float width,
        float height,
        Vector2 referenceResolution,
        float matchWidthOrHeight
    ) =>
        MathF.Pow(width / referenceResolution.X, 1 - matchWidthOrHeight)
        * MathF.Pow(height / referenceResolution.Y, matchWidthOrHeight);
}

public static class VectorExtension
{
    public static Vector2 ChangeX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 ChangeY(this Vector2 vector, float y) => new(vector.X, y);
}

/// <summary>Marks a settings member that the kit only reads.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
