/*
 * Draws the win rates of a run of levels as an SVG or PNG chart, and gives the episode averages as
 * text. Save picks the format and hands a canvas to Draw, which paints from back to front: bands,
 * hard levels, axes, episodes, the two lines and the legend. X and Y turn a level and a rate into
 * picture coordinates for the whole plot, using the level range found at construction. At least
 * one rate is needed, since the range of an empty list throws.
 */
using SkiaSharp;

namespace Quillora.Tools.Play;

/// <summary>
/// Win rate against level: the bands an ordinary and a hard level should fall in, greedy's and random's rates, the hard
/// levels, and each episode's averages.
/// </summary>
public sealed class RateChart(IReadOnlyList<LevelRate> rates)
{
    /// <summary>
    /// Sets where episodes are cut, in the picture and in Summary alike.
    /// </summary>
    private const int EpisodeLevels = MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
    /// <summary>
    /// The legend spells out "levels 1 to 9", so that text has to change with this number.
    /// </summary>
    private const int EasyLevels = 9;
    private const float Height = 560;
    private const float Left = 64;
    private const float Right = 24;
    /// <summary>
    /// The top margin has to hold the title at 30, the legend at 56 and the episode labels 8 above
    /// the plot, at 84.
    /// </summary>
    private const float Top = 92;
    private const float Bottom = 52;

    /// <summary>
    /// The plot and the legend share these colours, which keeps the key true to the picture.
    /// </summary>
    private static readonly SKColor ink = new(0x2b, 0x2b, 0x33);
    private static readonly SKColor faint = new(0xd9, 0xd9, 0xe0);
    private static readonly SKColor greedy = new(0x1f, 0x5f, 0xbf);
    private static readonly SKColor random = new(0xc0, 0x39, 0x2b);
    private static readonly SKColor hard = new(0xe0, 0x7b, 0x00);
    private static readonly SKColor ordinaryBand = new(0xe2, 0xf1, 0xdf);
    private static readonly SKColor hardBand = new(0xfb, 0xec, 0xd0);
    private static readonly SKColor easyBand = new(0xdf, 0xea, 0xf7);

    /// <summary>
    /// The range runs from the lowest to the highest level, and levels without a rate in between
    /// still take up room.
    /// </summary>
    private readonly int first = rates.Min(rate => rate.Level);
    private readonly int last = rates.Max(rate => rate.Level);

    private int Count => last - first + 1;
    /// <summary>
    /// Each level gets at least 7.5 units. Up to 134 levels fit in the minimum width of 1100; 135
    /// need 88 + 1012.5 = 1100.5.
    /// </summary>
    private float Width => Math.Max(1100, Left + Right + Count * 7.5f);
    private float Step => (Width - Left - Right) / Count;

    public void Save(string path)
    {
        // The full path is taken first because a bare file name has an empty folder part, which
        // can't be created.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var bounds = SKRect.Create(Width, Height);
        // Any extension other than .svg, or none, gives a PNG.
        if (Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase))
        {
            using var file = File.Create(path);
            // The canvas is disposed of before the stream, because the SVG is only complete once
            // its canvas is closed.
            using (var canvas = SKSvgCanvas.Create(bounds, file))
                Draw(canvas);
            return;
        }
        using var picture = new SKBitmap((int)Width, (int)Height);
        using (var canvas = new SKCanvas(picture))
            Draw(canvas);
        Png.Save(picture, path);
    }

    /// <summary>Each episode's averages, as the picture gives them.</summary>
    public IEnumerable<string> Summary() =>
        Episodes()
            .Select(episode =>
                $"levels {episode.From}-{episode.To}: greedy {Percent(Average(episode, Skill.Greedy))}, "
                + $"random {Percent(Average(episode, Skill.Random))}"
            );

    private void Draw(SKCanvas canvas)
    {
        // If the font file can't be loaded, the default typeface takes its place, and label widths
        // may then differ.
        using var font = new SKFont(
            SKTypeface.FromFile(Path.Combine(Content.Root, "fonts", "OpenSans-SemiBold.ttf")) ?? SKTypeface.Default,
            13
        );
        using var title = new SKFont(font.Typeface, 19);
        canvas.Clear(SKColors.White);

        // Later calls paint over earlier ones, so the bands come first and the greedy line comes
        // after the random one.
        Band(canvas, first, last, 0.45, 0.90, ordinaryBand);
        Band(canvas, first, last, 0.20, 0.45, hardBand);
        // The easy band lies on top of the plot's first levels and is cut at the last level shown;
        // a chart that starts at level 10 has none.
        if (first <= EasyLevels)
            Band(canvas, first, Math.Min(EasyLevels, last), 0.90, 1, easyBand);
        // A hard level may have a rate for each skill. Without Distinct its see-through column
        // would be painted twice and come out darker.
        foreach (var level in rates.Where(rate => rate.Hard).Select(rate => rate.Level).Distinct())
            Fill(canvas, SKRect.Create(X(level) - Step / 2, Y(1), Step, Y(0) - Y(1)), hard.WithAlpha(40));

        Axes(canvas, font);
        Episodes(canvas, font);
        Line(canvas, Skill.Random, random, 1.5f);
        Line(canvas, Skill.Greedy, greedy, 2.2f);
        Legend(canvas, font, title);
    }

    private void Axes(SKCanvas canvas, SKFont font)
    {
        using var grid = Stroke(faint, 1);
        using var text = Ink(ink);
        for (int percent = 0; percent <= 100; percent += 10)
        {
            float y = Y(percent / 100.0);
            canvas.DrawLine(Left, y, Width - Right, y, grid);
            canvas.DrawText($"{percent} %", Left - 8, y + 4, SKTextAlign.Right, font, text);
        }
        using var axis = Stroke(ink, 1);
        canvas.DrawLine(Left, Y(0), Width - Right, Y(0), axis);
        // Beyond 60 levels only every tenth is labelled, to keep the numbers apart.
        int every = Count > 60 ? 10 : 5;
        for (int level = first; level <= last; level++)
        {
            // The first level is labelled whatever its number: a chart from 3 shows 3, 5, 10.
            bool labelled = level == first || level % every == 0;
            canvas.DrawLine(X(level), Y(0), X(level), Y(0) + (labelled ? 6 : 3), axis);
            if (labelled)
                canvas.DrawText(Number(level), X(level), Y(0) + 20, SKTextAlign.Center, font, text);
        }
        canvas.DrawText("level", (Left + Width - Right) / 2, Height - 10, SKTextAlign.Center, font, text);
    }

    private void Episodes(SKCanvas canvas, SKFont font)
    {
        using var divider = Stroke(ink.WithAlpha(120), 1);
        divider.PathEffect = SKPathEffect.CreateDash([5, 4], 0);
        using var text = Ink(ink);
        foreach (var episode in Episodes())
        {
            // Half a step on either side takes the episode to the outer edges of its first and
            // last levels, as Band does.
            float from = X(episode.From) - Step / 2;
            float to = X(episode.To) + Step / 2;
            // The first episode needs no divider, as it starts at the plot's left edge.
            if (episode.From > first)
                canvas.DrawLine(from, Y(1) - 4, from, Y(0), divider);
            foreach (var (skill, colour) in new[] { (Skill.Greedy, greedy), (Skill.Random, random) })
                if (Average(episode, skill) is { } average)
                {
                    // The line is 5 wide with round caps that reach 2.5 past its ends, so the
                    // inset of 3 keeps neighbouring averages from touching.
                    using var mean = Stroke(colour.WithAlpha(110), 5);
                    canvas.DrawLine(from + 3, Y(average), to - 3, Y(average), mean);
                }
            // The number comes from whole division, so it holds even when the chart starts partway
            // through an episode and From is not that episode's first level.
            string label =
                $"episode {(episode.From - 1) / EpisodeLevels + 1}: greedy {Percent(Average(episode, Skill.Greedy))}, "
                + $"random {Percent(Average(episode, Skill.Random))}";
            // A short last episode keeps its label inside the picture.
            bool fits = from + 6 + font.MeasureText(label) <= Width - Right;
            canvas.DrawText(
                label,
                fits ? from + 6 : Width - Right,
                Y(1) - 8,
                fits ? SKTextAlign.Left : SKTextAlign.Right,
                font,
                text
            );
        }
    }

    private void Line(SKCanvas canvas, Skill skill, SKColor colour, float width)
    {
        // Keeps the order of the given rates. They should be sorted by level, because only
        // neighbours in this list whose levels follow each other are joined: levels 3, 4, 6 give a
        // line from 3 to 4 and a gap before 6.
        var points = rates.Where(rate => rate.Skill == skill).ToList();
        using var stroke = Stroke(colour, width);
        using var dot = Ink(colour);
        using var mark = Ink(hard);
        foreach (
            var (before, after) in points.Zip(points.Skip(1)).Where(pair => pair.Second.Level == pair.First.Level + 1)
        )
            canvas.DrawLine(X(before.Level), Y(before.Rate), X(after.Level), Y(after.Rate), stroke);
        // Every rate gets a mark of its own, so a level without neighbours still shows.
        foreach (var point in points)
        {
            var (x, y) = (X(point.Level), Y(point.Rate));
            // Only the greedy line marks hard levels with diamonds; on the random line they stay
            // dots.
            if (point.Hard && skill == Skill.Greedy)
            {
                using var diamond = Diamond(x, y, 5.5f);
                canvas.DrawPath(diamond, mark);
            }
            else
                canvas.DrawCircle(x, y, width + 0.8f, dot);
        }
    }

    private void Legend(SKCanvas canvas, SKFont font, SKFont title)
    {
        using var text = Ink(ink);
        canvas.DrawText(
            $"Win rate per level, levels {first} to {last}; games a level: greedy {Games(Skill.Greedy)}, random {Games(Skill.Random)}",
            Left,
            30,
            SKTextAlign.Left,
            title,
            text
        );
        float x = Left;
        float y = 56;
        foreach (var (label, draw) in Keys())
        {
            draw(x, y - 4);
            canvas.DrawText(label, x + 26, y, SKTextAlign.Left, font, text);
            // The step is 26 for the sample and its gap, the label's width, and 30 of space before
            // the next key.
            x += 56 + font.MeasureText(label);
        }

        IEnumerable<(string, Action<float, float>)> Keys()
        {
            yield return ("greedy", (kx, ky) => Sample(greedy, kx, ky));
            yield return ("random", (kx, ky) => Sample(random, kx, ky));
            // The opacity of 40 and the diamond's size repeat those in Draw and Line, and must
            // follow them.
            yield return ("hard level", (kx, ky) => Swatch(hard.WithAlpha(40), kx, ky, Diamond(kx + 10, ky, 5.5f)));
            yield return ("ordinary: 45 to 90 %", (kx, ky) => Swatch(ordinaryBand, kx, ky));
            yield return ("hard: 20 to 45 %", (kx, ky) => Swatch(hardBand, kx, ky));
            if (first <= EasyLevels)
                yield return ("levels 1 to 9: 90 % and more", (kx, ky) => Swatch(easyBand, kx, ky));
            yield return ("episode average", (kx, ky) => Sample(greedy.WithAlpha(110), kx, ky, 5));
        }

        void Sample(SKColor colour, float kx, float ky, float width = 2.2f)
        {
            using var stroke = Stroke(colour, width);
            canvas.DrawLine(kx, ky, kx + 20, ky, stroke);
        }

        // Takes over the path it is given and disposes of it, so a caller must not use that path
        // again.
        void Swatch(SKColor colour, float kx, float ky, SKPath? inside = null)
        {
            Fill(canvas, SKRect.Create(kx, ky - 7, 20, 14), colour);
            if (inside is null)
                return;
            using var mark = Ink(hard);
            canvas.DrawPath(inside, mark);
            inside.Dispose();
        }
    }

    /// <summary>
    /// Gives one number when all levels had the same count of games, a range such as "20 to 50"
    /// when they differ, and "none" for a skill without rates.
    /// </summary>
    private string Games(Skill skill) =>
        rates.Where(rate => rate.Skill == skill).Select(rate => rate.Games).ToList() is { Count: > 0 } games
            ? games.Min() == games.Max()
                ? Number(games.Min())
                : $"{games.Min()} to {games.Max()}"
            : "none";

    /// <summary>
    /// Cuts the range at episode borders and trims both ends to the levels shown. If an episode had
    /// 20 levels, 15 to 45 would give 15-20, 21-40 and 41-45.
    /// </summary>
    private List<(int From, int To)> Episodes() =>
        [
            .. Enumerable
                .Range((first - 1) / EpisodeLevels, (last - 1) / EpisodeLevels - (first - 1) / EpisodeLevels + 1)
                .Select(index =>
                    (Math.Max(first, index * EpisodeLevels + 1), Math.Min(last, (index + 1) * EpisodeLevels))
                ),
        ];

    /// <summary>
    /// The mean of the level rates, each level counting the same however many games it had. Null,
    /// not 0, when the skill has no rate there, so that no line is drawn and the text shows "-".
    /// </summary>
    private double? Average((int From, int To) episode, Skill skill) =>
        rates.Where(rate => rate.Skill == skill && rate.Level >= episode.From && rate.Level <= episode.To).ToList()
            is { Count: > 0 } measured
            ? measured.Average(rate => rate.Rate)
            : null;

    /// <summary>
    /// The high rate gives the top edge, because y grows downwards.
    /// </summary>
    private void Band(SKCanvas canvas, int from, int to, double low, double high, SKColor colour) =>
        Fill(canvas, new SKRect(X(from) - Step / 2, Y(high), X(to) + Step / 2, Y(low)), colour);

    private static void Fill(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var paint = Ink(colour);
        canvas.DrawRect(area, paint);
    }

    /// <summary>
    /// The middle of the level's slot: the first level sits half a step in from the left margin.
    /// </summary>
    private float X(int level) => Left + (level - first + 0.5f) * Step;

    /// <summary>
    /// Rate 1 lies at 92, the top of the plot, 0.5 at 300 and 0 at 508.
    /// </summary>
    private static float Y(double rate) => Top + (float)(1 - rate) * (Height - Top - Bottom);

    /// <summary>
    /// The radius runs from the centre to each corner. The path belongs to the caller, who must
    /// dispose of it.
    /// </summary>
    private static SKPath Diamond(float x, float y, float r)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y - r);
        builder.LineTo(x + r, y);
        builder.LineTo(x, y + r);
        builder.LineTo(x - r, y);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Makes a new paint on each call, which the caller disposes of; the same goes for Stroke.
    /// </summary>
    private static SKPaint Ink(SKColor colour) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
        };

    private static SKPaint Stroke(SKColor colour, float width) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// Takes a fraction and rounds to whole percent: 0.456 becomes "46 %".
    /// </summary>
    private static string Percent(double? rate) => rate is { } value ? $"{value * 100:0} %" : "-";

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
