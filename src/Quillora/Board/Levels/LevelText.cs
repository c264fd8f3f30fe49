namespace Quillora.Board.Levels;

/// <summary>Numbers and lists as the level format spells them. Whatever is not a number reads as 0.</summary>
internal static class LevelText
{
    /// <summary>The items of a row's text; none when the text is absent.</summary>
    public static string[] Items(string? text, char separator) =>
        text is null or "" or "NULL" ? [] : text.Split(separator);

    public static int Digit(char digit) => char.IsAsciiDigit(digit) ? digit - '0' : 0;

    public static int Number(ReadOnlySpan<char> text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>Overwrites as many numbers as there are texts for.</summary>
    public static void Fill(int[] numbers, string[] texts)
    {
        for (int i = 0; i < Math.Min(numbers.Length, texts.Length); i++)
            numbers[i] = Number(texts[i]);
    }

    /// <summary>For numbers that may be negative: some cultures have a minus sign of their own.</summary>
    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Join(char separator, params int[] numbers) => string.Join(separator, numbers.Select(Of));

    /// <summary>Numbers side by side, as coordinates and sizes are written.</summary>
    public static string Digits(params int[] numbers) => string.Concat(numbers.Select(Of));
}
