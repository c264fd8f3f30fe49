namespace Orvane.CrossPromotion.Utils;

/// <summary>Pictures from creative files in the data folder.</summary>
public static class CrossPromotionSprite
{
    /// <summary>Null for a missing, empty or undecodable file.</summary>
    public static Sprite? CreateSprite(string fileNameWithPath)
    {
        try
        {
            return DataFolder.ReadBytes(fileNameWithPath, ReplyLimits.Picture) is { Length: > 0 } bytes
                ? Sprite.FromBytes(bytes, fileNameWithPath)
                : null;
        }
        catch (Exception problem) when (problem is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
