namespace Quillora.App.Utilities;

/// <summary>One choice of a weighted draw. The shares of a collection add up to 1.</summary>
public class ProportionValue<T>
{
    public double Proportion { get; set; }
    public required T Value { get; set; }
}

/// <summary>Weighted draws.</summary>
public static class ProportionValue
{
    public static ProportionValue<T> Create<T>(double proportion, T value) =>
        new() { Proportion = proportion, Value = value };

    /// <summary>The generator that every draw shares: the game's seedable one, so that a seed replays the same draws.</summary>
    public static Chance random => Chance.Play;

    public static T ChooseByRandom<T>(this IEnumerable<ProportionValue<T>> collection) =>
        collection.Choose(random.Value);

    /// <summary>The choice for a draw from 0 to 1. Shares that fall only a rounding short of 1 leave the rest to the last.</summary>
    public static T Choose<T>(this IEnumerable<ProportionValue<T>> collection, double draw)
    {
        const double Rounding = 1e-6;
        double total = 0;
        ProportionValue<T>? last = null;
        foreach (var choice in collection)
        {
            if (draw < choice.Proportion)
                return choice.Value;
            draw -= choice.Proportion;
            total += choice.Proportion;
            last = choice;
        }
        return last is not null && total > 1 - Rounding
            ? last.Value
            : throw new InvalidOperationException("The proportions in the collection do not add up to 1.");
    }
}
