using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>The score bar, with a star at each threshold. A star that is lit stays lit.</summary>
public sealed class StarGauge(Gauge bar, Node[] stars) : Component
{
    private int[] thresholds = [];

    public int StarsLit { get; private set; }

    private float maxScore => Math.Max(thresholds.Length > 0 ? thresholds[^1] : 0, 1);

    public static Node Build()
    {
        Node[] stars = [Star(), Star(), Star()];
        return ProgressBar().Named("StarGauge").Into(out Gauge bar).Holding(stars).With(new StarGauge(bar, stars));

        static Node Star() => Picture("ui/star-empty", 52).Named("Star").Pinned(Pin.Right);
    }

    public void SetThresholds(int[] starPoint)
    {
        (thresholds, StarsLit, bar.Value) = (starPoint[..stars.Length], 0, 0);
        foreach (var star in stars)
            star.Backed("ui/star-empty");
        pinnedWidth = -1;
    }

    /// <summary>Where the stars stand along the bar, from 0 to 1.</summary>
    public float[] StarPlaces { get; private set; } = [];

    private float pinnedWidth = -1;

    // Each star stands at its threshold, but close thresholds would pile the stars on each other: those before the
    // last step back until each stands clear of the next. The bar's width changes as the window turns.
    protected override void OnLateUpdate()
    {
        var width = bar.Node.Size.X;
        if (thresholds.Length < stars.Length || width == pinnedWidth)
            return;
        pinnedWidth = width;
        var gap = width > 0 ? stars[0].Size.X / width : 0;
        var places = new float[stars.Length];
        for (var i = stars.Length - 1; i >= 0; i--)
        {
            places[i] = Math.Min(thresholds[i] / maxScore, 1);
            if (i < stars.Length - 1)
                places[i] = Math.Min(places[i], places[i + 1] - gap);
        }
        StarPlaces = places;
        foreach (var (i, star) in stars.Index())
            star.Pinned(new Vector2(places[i], 0.5f), 0, 2);
    }

    /// <returns>Whether that score lit another star.</returns>
    public bool Show(int score)
    {
        bar.Value = score / maxScore;
        var before = StarsLit;
        while (StarsLit < thresholds.Length && thresholds[StarsLit] <= score)
        {
            var star = stars[StarsLit++].Backed("ui/star");
            star.Throb(secondsBack: 0.4f);
            HudEffects.Play(SpawnStringEffectType.CollectBonusReward, star, 0.9f);
        }
        return StarsLit > before;
    }
}
