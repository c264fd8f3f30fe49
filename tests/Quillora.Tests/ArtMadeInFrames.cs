namespace Quillora.Tests;

/// <summary>For the stories of art read ahead: what the frames made that no list of it names.</summary>
internal static class ArtMadeInFrames
{
    /// <summary>
    /// The pictures among the rasters made that none of the lists names. Texts are left out, and so are ads'
    /// creatives, which are the ad network's to make ahead.
    /// </summary>
    public static IEnumerable<string> Unlisted(IEnumerable<string> made, params IEnumerable<string>[] lists) =>
        lists.Aggregate(
            made.Where(picture =>
                Sprite.Find(picture) is not null && !picture.StartsWith("ads/", StringComparison.Ordinal)
            ),
            (left, list) => left.Except(list)
        );

    /// <summary>The pictures whose rasters were made, in order, while <paramref name="frames"/> ran.</summary>
    public static List<string> MadeWhile(Action frames)
    {
        List<string> made = [];
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            frames();
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        return made;
    }
}
