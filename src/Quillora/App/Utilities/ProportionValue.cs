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

    public static T ChooseByRandom<T>(this IEnumerable<ProportionValue<T>> collection)
    {
        double draw = Chance.Play.Value;
        foreach (var choice in collection)
        {
            if (draw < choice.Proportion)
                return choice.Value;
            draw -= choice.Proportion;
        }
        throw new InvalidOperationException("The proportions in the collection do not add up to 1.");
    }
}
