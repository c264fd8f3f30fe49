/*
 * Pins down the small rules of what the kit exchanges with the ad server: reading ad replies,
 * building queries and bodies, wire names, tablet detection, tap ratios and key masking. Each test
 * hands written input straight to one of the kit's static functions and compares the result,
 * without starting a game or a server. The cases share no changing state except the current
 * culture, which the one test that alters it puts back.
 */
using Orvane.CrossPromotion.Network;
using Orvane.CrossPromotion.Network.Protocols;
using Orvane.CrossPromotion.Utils;
using Orvane.CrossPromotion.Views;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>The wire format's rules that no story reaches easily.</summary>
public sealed class ProtocolTests
{
    /// <summary>
    /// Its placement type stays "reward" whatever slot it is put in, which the duplicate test
    /// relies on.
    /// </summary>
    private const string Reward = """{"ad_id":3,"placement_type":"reward","resource_url":"https://a/b.png"}""";

    /// <summary>
    /// The slot name around an ad does not decide its type: an interstitial in the banner slot is
    /// filed as Interstitial. The match is exact, so "Banner" gives None but the ad is kept. An ad
    /// needs a resource or a landing address; with neither it is dropped, and null or missing data
    /// gives an empty result.
    /// </summary>
    [Theory]
    [InlineData(
        """{"data":{"banner":{"ad_id":1,"placement_type":"interstitial","resource_url":"x"}}}""",
        "Interstitial:1"
    )]
    [InlineData("""{"data":{"banner":{"ad_id":1,"placement_type":"Banner","resource_url":"x"}}}""", "None:1")]
    [InlineData(
        """{"data":{"reward":{"ad_id":4,"placement_type":"reward","landing_destination":"https://l"}}}""",
        "Reward:4"
    )]
    [InlineData("""{"data":{"reward":{"ad_id":4,"placement_type":"reward"}}}""", "")]
    [InlineData("""{"data":null}""", "")]
    [InlineData("""{}""", "")]
    public void EachAdIsFiledUnderItsOwnPlacementType(string reply, string expected)
    {
        var ads = RequestProtocol.Read(reply);
        Assert.Equal(expected, string.Join(",", ads.Select(pair => $"{pair.Key}:{pair.Value.Id}")));
    }

    /// <summary>
    /// The slots differ but both ads say "reward", so they collide on one key and the caller gets
    /// no ads at all, not the first of the two.
    /// </summary>
    [Fact]
    public void TwoAdsOfOneTypeFailTheWholeReply() =>
        Assert.Throws<ArgumentException>(() =>
            RequestProtocol.Read($$$"""{"data":{"interstitial":{{{Reward}}},"reward":{{{Reward}}}}}""")
        );

    [Fact]
    public void TheAdRecordReadsItsFlagsExactly()
    {
        // Three near misses: 2 is not taken as true for the mute flag, "Video" with a capital is
        // no known resource type, while the quoted "7" is still read as the number 7.
        var ad = RequestProtocol.Read(
            """{"data":{"reward":{"ad_id":9,"placement_type":"reward","start_as_muted":2,"resource_type":"Video","resource_url":"u","skippable_after":"7"}}}"""
        )[KitAdType.Reward];
        Assert.Equal(
            (false, Orvane.CrossPromotion.Data.AdResourceType.None, 7),
            (ad.StartAsMute, ad.ResourceType, ad.SkippableTime)
        );
    }

    /// <summary>
    /// Whole offsets such as 330 minutes, five and a half hours, pass unchanged with their sign.
    /// The halves show the rule: 2.5 goes down to 2 but 3.5 goes up to 4.
    /// </summary>
    [Theory]
    [InlineData(330, 330)]
    [InlineData(-210, -210)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    public void TheTimeZoneOffsetRoundsHalvesToEven(double minutes, int expected) =>
        Assert.Equal(expected, BaseRequestData.OffsetMinutes(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void QueriesAreEscapedAndBodiesKeepTheirOrder()
    {
        // The ampersand inside the value must be escaped or it would start a new parameter; an
        // empty list adds no question mark.
        Assert.Equal(
            "u?device_model=Pix%20%26%20Co&k=v",
            ServerNetwork.WithQuery("u", [new("device_model", "Pix & Co"), new("k", "v")])
        );
        Assert.Equal("u", ServerNetwork.WithQuery("u", []));
        // Compared as text because the order of the names is part of the rule. Numbers travel as
        // strings, and a nested list becomes an object.
        Assert.Equal(
            """{"key":"k","ad_id":"5","params":{"playback_time":"0","media_rx":"0.5"}}""",
            ServerNetwork.ToJson([
                new("key", "k"),
                new("ad_id", "5"),
                new(
                    "params",
                    new List<KeyValuePair<string, string>> { new("playback_time", "0"), new("media_rx", "0.5") }
                ),
            ])
        );
        Assert.Equal("{}", ServerNetwork.ToJson(null));
    }

    [Theory]
    [InlineData("banner", KitAdType.Banner)]
    [InlineData("Banner", KitAdType.None)]
    [InlineData("reward", KitAdType.Reward)]
    [InlineData("", KitAdType.None)]
    public void WireNamesAreExact(string text, KitAdType expected) =>
        Assert.Equal(expected, AdTypeUtils.ToAdType(text));

    [Fact]
    public void TypeListsJoinWithoutBlanks()
    {
        Assert.Equal(
            "banner,interstitial,reward",
            AdTypeUtils.ToArrayString([KitAdType.Banner, KitAdType.Interstitial, KitAdType.Reward])
        );
        Assert.Equal("", AdTypeUtils.ToArrayString([]));
    }

    /// <summary>
    /// The first row is 1.6 to 1 and about 2264 pixels across, or 9.4 inches at 240 dpi. The third
    /// is about 6.6 inches, so it is large enough and fails on its 2.2 to 1 shape alone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 240, true)]
    [InlineData(2048, 1536, 264, true)]
    [InlineData(2400, 1080, 400, false)]
    [InlineData(1080, 2340, 160, false)]
    public void ATabletIsSquarerThanTwoToOneAndOverSixAndAHalfInches(int width, int height, float dpi, bool isTablet) =>
        Assert.Equal(isTablet, DeviceDetectingUtils.IsTablet(width, height, dpi));

    /// <summary>
    /// At most four decimals are kept and trailing zeros go: 0.123456 becomes 0.1235, and 1 has no
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.123456f, "0.1235")]
    [InlineData(0.00005f, "0")]
    [InlineData(1f, "1")]
    public void ClickRatiosHaveAPointWhateverTheLanguage(float value, string expected)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a formatter that followed the current culture would
        // give "0,5" here.
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            Assert.Equal(expected, ClickRatios.Format(value));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The same masking has to work in a query string and in a JSON body: twelve stars stand for
    /// all but the last four characters, and the neighbouring user_id stays readable.
    /// </summary>
    [Theory]
    [InlineData("https://h/v1/request?device_model=x&key=Gt4Zq9Lp2Xk7Fm1C&user_id=u", "key=************Fm1C&user_id=u")]
    [InlineData("""{"sdk_version":"1.2.0","key":"Gt4Zq9Lp2Xk7Fm1C","user_id":"u"}""", "\"key\":\"************Fm1C\"")]
    public void TheSdkKeyNeverReachesTheLogWhole(string line, string expected)
    {
        var hidden = SecretMask.Hide(line);
        Assert.Contains(expected, hidden, StringComparison.Ordinal);
        Assert.DoesNotContain("Gt4Zq9Lp2Xk7", hidden, StringComparison.Ordinal);
    }
}
