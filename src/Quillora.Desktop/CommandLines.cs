/*
 * Parses a command's arguments and either invokes its action or reports one error, and builds
 * options that check their own values. Each option builder goes through Parsed, whose parse
 * function turns text into a value or null. A null becomes a parse error, so Run returns before
 * the command's action sees a bad value.
 */
using System.CommandLine;
using SkiaSharp;

namespace Quillora.Desktop;

/// <summary>What the command lines of the game and of the tools have in common.</summary>
public static class CommandLines
{
    public const int BadUsage = 2;

    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    /// <summary>Runs the command. A bad option gets one line instead of the whole help.</summary>
    public static int Run(Command command, string[] arguments)
    {
        // Parsing runs the custom parsers and validators, so their errors are known before
        // anything is invoked.
        var parsed = command.Parse(arguments);
        // Exceptions from the action reach the caller, and the library leaves termination signals
        // alone, which DesktopHost handles itself.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
        Console.Error.WriteLine($"{parsed.Errors[^1].Message} See --help.");
        return BadUsage;
    }

    public static Option<SKSizeI?> SizeOption(string description, string name = "--size") =>
        Parsed(
            name,
            "WxH",
            description,
            ParseSize,
            $"WxH, each from {SmallestSide} to {LargestSide}, such as 720x1280"
        );

    /// <summary>
    /// Checks only the form: "zh-TW" passes, "e" and "en1" do not.
    /// </summary>
    public static Option<string?> LanguageOption() =>
        Parsed(
            "--language",
            "CODE",
            "The device's language, such as en, de or zh-TW.",
            code => code.Length >= 2 && code.All(c => char.IsAsciiLetter(c) || c is '-' or '_') ? code : null,
            "a language code such as en"
        );

    /// <summary>An option whose value <paramref name="parse"/> reads, giving null for one it cannot.</summary>
    public static Option<T?> Parsed<T>(
        string name,
        string valueName,
        string description,
        Func<string, T?> parse,
        string expected
    ) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                // The arity of exactly one guarantees this token. T must be able to hold null, or
                // a refusal could not be told from a value.
                var value = parse(result.Tokens[0].Value);
                if (value is null)
                    result.AddError($"{name} takes {expected}, not '{result.Tokens[0].Value}'.");
                return value;
            },
        };

    /// <summary>
    /// "720x1280" gives two sides; "720" or "1x2x3" fails the two-part pattern, and "100x200" fails
    /// on its first side.
    /// </summary>
    private static SKSizeI? ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && ParseSide(first) is { } width
        && ParseSide(second) is { } height
            ? new SKSizeI(width, height)
            : null;

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
