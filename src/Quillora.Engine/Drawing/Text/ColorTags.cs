/*
 * Splits marked-up text into plain text and a parallel list with one colour per character. Strip
 * walks the tags in order, copies the text between them, and keeps the open colours on a stack
 * whose top applies.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quillora.Engine.Drawing;

/// <summary>Reads <c>&lt;color=…&gt;</c> tags, which nest. Anything else in angle brackets is ordinary text.</summary>
internal static partial class ColorTags
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Rgb(0x808080),
        ["red"] = Color.Rgb(0xff0000),
        ["orange"] = Color.Rgb(0xffa500),
        ["yellow"] = Color.Rgb(0xffff00),
        ["green"] = Color.Rgb(0x008000),
        ["blue"] = Color.Rgb(0x0000ff),
        ["purple"] = Color.Rgb(0x800080),
    };

    /// <summary>Returns the text without its tags, and the colour of each of its characters if it had any.</summary>
    public static (string Text, List<Color?>? Colors) Strip(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
            return (text, null);

        var (plain, colors, open) = (new StringBuilder(), new List<Color?>(), new Stack<Color>());
        var done = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            var value = tag.Groups[1];
            var color = default(Color);
            // An unknown colour leaves done where it is, so the next copy takes the tag along as
            // ordinary text.
            if (value.Success && !named.TryGetValue(value.Value, out color) && !Color.TryParse(value.Value, out color))
                continue;
            // Copied before the stack changes, since this text still has the colour in force ahead
            // of the tag.
            CopyUpTo(tag.Index);
            done += tag.Length;
            if (value.Success)
                open.Push(color);
            else
                open.TryPop(out _);
        }
        CopyUpTo(text.Length);
        return (plain.ToString(), colors);

        void CopyUpTo(int end)
        {
            plain.Append(text, done, end - done);
            // For "a<color=red>b</color>c" the text is "abc" and the colours are null, red, null.
            for (; done < end; done++)
                colors.Add(open.Count > 0 ? open.Peek() : null);
        }
    }

    /// <summary>
    /// Group 1 matches only in an opening tag, which is how Strip tells the two apart.
    /// </summary>
    [GeneratedRegex("""<color="?(#?\w+)"?>|</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
