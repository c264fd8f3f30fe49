/*
 * Keeps the ads in one fixed order that the formats index into, so an entry's position decides who
 * opens with it: banners start at 0, rewarded ads at 2.
 */
namespace Quillora.StandIns.Ads;

/// <summary>An invented game that the house ads praise.</summary>
internal sealed record HouseAd(string Name, string SloganKey, string Art, Color Backdrop, Tone Tone)
{
    public static readonly HouseAd[] All =
    [
        new("Bubble Reef", "HOUSE_AD_REEF", "ads/bubble-reef", Color.Rgb(0x16408f), Tone.Neutral),
        new("Bunny Kart", "HOUSE_AD_KART", "ads/bunny-kart", Color.Rgb(0x8f1f5c), Tone.Title),
        new("Veggie Valley", "HOUSE_AD_VALLEY", "ads/veggie-valley", Color.Rgb(0x1c6b34), Tone.Go),
    ];

    public string Icon => Art + "-icon";
}
