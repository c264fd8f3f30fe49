/*
 * Counts a label's number from one value to another. The public methods pass Count a rounding
 * rule: Math.Round for whole-number types, no change for fractional ones. Count tweens a progress
 * from 0 to 1 on the label's node and rewrites the text as it goes.
 */
namespace Quillora.App.Ui.Animation;

/// <summary>Numbers that count up or down in a label. Each ends on exactly its final value.</summary>
public static class TweenTextEx
{
    public static Tween TweenTextInt(
        this Label text,
        int initialValue,
        int finalValue,
        float duration,
        Func<int, string>? convertor = null
    ) => Count(text, initialValue, finalValue, duration, convertor, Math.Round);

    public static Tween TweenTextLong(
        this Label text,
        long initialValue,
        long finalValue,
        float duration,
        Func<long, string>? convertor = null
    ) => Count(text, initialValue, finalValue, duration, convertor, Math.Round);

    public static Tween TweenTextFloat(
        this Label text,
        float initialValue,
        float finalValue,
        float duration,
        Func<float, string>? convertor = null
    ) => Count(text, initialValue, finalValue, duration, convertor, static exact => exact);

    public static Tween TweenTextDouble(
        this Label text,
        double initialValue,
        double finalValue,
        float duration,
        Func<double, string>? convertor = null
    ) => Count(text, initialValue, finalValue, duration, convertor, static exact => exact);

    private static Tween Count<T>(
        Label text,
        T from,
        T to,
        float seconds,
        Func<T, string>? convertor,
        Func<double, double> round
    )
        where T : INumber<T>
    {
        // The end shows the given value itself, since a long beyond 2^53 may not survive the trip
        // through double.
        return Tweens.Number(text.Node, 0, 1, seconds, progress => Show(progress == 1 ? to : At(progress)));

        // From 0 to 10 at progress 0.25 gives 2.5, which Math.Round takes to the even 2.
        // Saturating keeps a long near its limit from overflowing on the way back.
        T At(float progress) =>
            T.CreateSaturating(round(double.Lerp(double.CreateChecked(from), double.CreateChecked(to), progress)));

        // A convertor that returns null falls back to the plain number too.
        void Show(T value) => text.Text = convertor?.Invoke(value) ?? $"{value}";
    }
}
