namespace Quillora.Data.Social;

// Profile pictures, loaded one at a time and kept in the data folder.
public sealed partial class FacebookManager
{
    private const int LongestFileName = 200;

    // Each widget's latest reservation. An earlier one finds itself replaced and shows nothing.
    private readonly Dictionary<Image, object> dicLoadProfileImages = [];
    private bool isLoadingProfileImage;

    /// <summary>The address holds the access token, so it must not be logged.</summary>
    /// <param name="secure">Makes no difference: the base address decides.</param>
    public static string GetPictureURL(
        string facebookID,
        int? width = null,
        int? height = null,
        string? type = null,
        bool secure = true
    ) =>
        $"{Social.GraphUrl}{Uri.EscapeDataString(facebookID)}/picture?g"
        + (width is null ? "" : $"&width={width}")
        + (height is null ? "" : $"&height={height}")
        + (type is null ? "" : $"&type={type}")
        + $"&access_token={fbAccessToken}";

    public void ReserveDownloadProfileImage(string? fbID, string url, Image targetImage)
    {
        if (!string.IsNullOrEmpty(fbID))
            StartRoutine(LoadProfileImage(fbID, url, targetImage, dicLoadProfileImages[targetImage] = new object()));
    }

    public void CancelReserveDownloadProfileImage(Image targetImage) => dicLoadProfileImages.Remove(targetImage);

    /// <summary>Null for an id that is no plain name. Ids come from outside, so such a picture is shown but not kept.</summary>
    private static string? CacheFileOf(string fbID) =>
        fbID.Length <= LongestFileName && fbID.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-')
            ? fbID + ".jpg"
            : null;

    private Routine LoadProfileImage(string fbID, string url, Image target, object reservation)
    {
        while (isLoadingProfileImage)
            yield return Wait.Seconds(0.1f);
        if (!IsWanted())
            yield break;

        isLoadingProfileImage = true;
        try
        {
            string? file = CacheFileOf(fbID);
            var picture =
                file is not null && DataFolder.ReadBytes(file, ReplyLimits.Picture) is { } cached
                    ? Sprite.FromBytes(cached)
                    : null;
            if (picture is null)
            {
                var download = Http.Get(url).Limit(ReplyLimits.Picture);
                yield return Wait.For(download.Send());
                picture = download.IsSuccess ? Sprite.FromBytes(download.Bytes) : null;
                if (picture is not null && file is not null)
                    DataFolder.WriteBytes(file, download.Bytes);
            }
            if (picture is not null && IsWanted() && target.Exists())
                target.Sprite = picture;
        }
        finally
        {
            if (IsWanted())
                dicLoadProfileImages.Remove(target);
            isLoadingProfileImage = false;
        }

        bool IsWanted() => dicLoadProfileImages.GetValueOrDefault(target) == reservation;
    }
}
