namespace Quillora.StandIns.Ads;

/// <summary>The loading of one format, which takes a frame, and its turn through the house ads.</summary>
public abstract class HouseAdFormat(int firstAd) : IAdLoads
{
    private int shows;

    public event Action<string>? Loaded;
    public event Action<string>? LoadFailed;

    /// <summary>This many of the coming loads fail.</summary>
    public int LoadsToFail { get; set; }

    /// <summary>The loads asked for so far.</summary>
    public int Loads { get; private set; }

    protected HashSet<string> FilledUnits { get; } = [];

    public void Load(string unit)
    {
        Loads++;
        Replies.Post(() =>
        {
            if (LoadsToFail > 0)
            {
                LoadsToFail--;
                LoadFailed?.Invoke(unit);
                return;
            }
            FilledUnits.Add(unit);
            Loaded?.Invoke(unit);
        });
    }

    /// <summary>The ad that the next show puts up.</summary>
    private protected HouseAd ComingAd => HouseAd.All[(firstAd + shows) % HouseAd.All.Length];

    private protected HouseAd NextAd()
    {
        var ad = ComingAd;
        shows++;
        return ad;
    }
}
