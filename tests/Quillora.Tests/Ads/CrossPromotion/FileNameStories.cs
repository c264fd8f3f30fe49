/*
 * Feeds awkward file names to the creative cache, to a whole ad request and to the older client,
 * and checks which are accepted. The two theories on names call the check directly. The one in
 * between serves the name in an ad reply, lets the kit try to load it, and compares the files
 * before and after.
 */
using Orvane.CrossPromotion.Core;
using Quillora.StandIns.Servers.CrossPromotion;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>Names of files come from servers; none may write, read or delete outside its folder.</summary>
public sealed class FileNameStories : HouseAdStory
{
    /// <summary>
    /// A query stays in the name with its question mark escaped, so art.png and art.png?v=3 do not
    /// share a file. Escaped slashes, backslashes and names of only dots and spaces give null.
    /// </summary>
    [Theory]
    [InlineData("https://c/x/art.png", "art.png")]
    [InlineData("https://c/x/art.png?v=3", "art.png%3Fv=3")]
    [InlineData("art.png", "art.png")]
    [InlineData("https://c/x/", null)]
    [InlineData("https://c/x/..", null)]
    [InlineData("https://c/x/..%2F..%2Fprefs.json", null)]
    [InlineData("https://c/x/a\\..\\..\\prefs.json", null)]
    [InlineData("https://c/x/ . ", null)]
    [InlineData("", null)]
    public void TheCacheNameIsWhatFollowsTheLastSlashWhenItIsSafe(string url, string? expected) =>
        Assert.Equal(expected, CreativeCache.FileNameOf(url));

    [Theory]
    [InlineData("..%2F..%2Fprefs.json")]
    [InlineData("..")]
    [InlineData("")]
    public void AHostileCreativeNameWritesNothingAndTheAdFallsBack(string name)
    {
        // Gives the listing at least one file to compare.
        DataFolder.WriteText("settings/keep.json", "{}");
        var before = FilesOutsideTheCache();
        Network.Serve(
            HouseAdServer.LiveHost + "/v1/request",
            _ =>
                ServerReply.Json(
                    """{"data":{"interstitial":{"ad_id":7,"placement_type":"interstitial","resource_type":"image","""
                        + $"\"resource_url\":\"https://{HouseAdServer.CreativeHost}/creatives/{name}\"}}}}}}"
                )
        );
        StartKit(waitForSession: true, AdType.Interstitial);
        StepSeconds(8);

        Assert.False(CrossPromotionSdk.IsLoaded(KitAdType.Interstitial));
        // Compares the lists of names, not what the files contain.
        Assert.Equal(before, FilesOutsideTheCache());
        Assert.Empty(DataFolder.List(CreativeCache.Folder));
        Show(AdType.Interstitial);
        CloseOpenAd();
        // The mediation ad was shown and then closed, hence both flags.
        Assert.Equal([(true, true)], Results);
    }

    private static string[] FilesOutsideTheCache() => [.. DataFolder.List("settings"), .. DataFolder.List("tables")];

    /// <summary>
    /// The last extension decides, in either case of letters, so icon.png.json is refused. So is
    /// "..png", though it ends like a picture.
    /// </summary>
    [Theory]
    [InlineData("icon.png", true)]
    [InlineData("Banner.JPG", true)]
    [InlineData("../prefs.json", false)]
    [InlineData("sub/icon.png", false)]
    [InlineData("icon.png.json", false)]
    [InlineData("prefs.json", false)]
    [InlineData("..png", false)]
    [InlineData("", false)]
    public void TheOlderClientKeepsOnlyPlainPictureNames(string name, bool isSafe) =>
        Assert.Equal(isSafe, ZDCrossPromotion.IsSafeFileName(name));
}
