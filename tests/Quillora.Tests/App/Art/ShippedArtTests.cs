/*
 * Checks the SVG files under the content's art folder against what asks for them. Shipped lists
 * their names once, and the tests work from it, from Sprite.Find, or from both. One side draws
 * pictures with Paint and measures the pixels, for coverage or for contrast in grey; the other
 * collects names from the C# sources, the JSON tables and the enums, and demands a picture for
 * each. Because the sources are scanned as text by regular expressions, guards on the number of
 * finds keep a broken scan from passing.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.Tests.App.Art;

/// <summary>The pictures that ship, and the names by which code and tables ask for them.</summary>
public sealed partial class ShippedArtTests
{
    private static readonly string ArtRoot = Path.Combine(Content.Root, "art");

    /// <summary>
    /// Names are paths below ArtRoot with forward slashes and no extension:
    /// board\chips\chip-red.svg becomes "board/chips/chip-red". Static fields are initialised in
    /// the order written, so ArtRoot has to stay above this one.
    /// </summary>
    private static readonly string[] Shipped =
    [
        .. Directory
            .EnumerateFiles(ArtRoot, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ArtRoot, file)[..^".svg".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void Every_shipped_picture_parses_and_draws_inside_its_own_size() =>
        Assert.All(
            Shipped,
            name =>
            {
                var sprite = Sprite.Find(name);
                Assert.True(sprite is not null, $"{name} has no usable size or palette");
                using var svg = SKSvg.CreateFromSvg(File.ReadAllText(Path.Combine(ArtRoot, name + ".svg")));
                Assert.True(svg.Picture is not null, $"{name} does not parse");
                using var pixels = Paint(svg.Picture, sprite!.Size, 48);
                // At 48 by 48 there are 2304 pixels, so at least 47 must be visibly covered. A
                // picture drawn outside its stated size is clipped away by Paint and fails here.
                Assert.True(Covered(pixels) > 0.02, $"{name} draws next to nothing within its own size");
            }
        );

    [Fact]
    public void Every_picture_that_the_code_names_is_shipped()
    {
        // Each find keeps its file for the failure message and whether a "$" stood before the
        // quote, which decides how Resolves treats braces.
        var named = SourceFiles()
            .SelectMany(file =>
                ArtLiteral()
                    .Matches(File.ReadAllText(file))
                    .Select(match =>
                        (
                            Where: Path.GetFileName(file),
                            Interpolated: match.Groups[1].Value == "$",
                            Text: match.Groups[2].Value
                        )
                    )
            )
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder or pattern would go unnoticed
        // without this floor.
        Assert.True(named.Count > 200, $"only {named.Count} names were found: the scan has lost its way");
        Assert.All(
            named,
            name =>
                Assert.True(
                    Resolves(name.Interpolated, name.Text),
                    $"{name.Where} names \"{name.Text}\", which is not shipped"
                )
        );
    }

    [Fact]
    public void Every_reward_and_goal_that_a_table_or_a_kind_can_name_has_its_picture()
    {
        var tables = Path.Combine(Content.Root, "tables");
        // Each table is an array of row objects. Columns are picked by name through RewardColumn,
        // and a kind of 0 is left out, so a row may hold 0 without needing a picture.
        var rewardKinds = Directory
            .EnumerateFiles(tables, "*.json")
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!.AsArray())
            .SelectMany(row => row!.AsObject())
            .Where(column => RewardColumn().IsMatch(column.Key))
            .Select(column => (int)column.Value!)
            .Where(kind => kind != 0)
            .Distinct()
            .ToList();
        Assert.NotEmpty(rewardKinds);
        Assert.All(
            rewardKinds,
            kind =>
                Assert.True(
                    RewardPictures.Of((ServerItemIndex)kind) is { } picture && Sprite.Find(picture) is not null,
                    $"the reward kind {kind} that a table gives has no picture"
                )
        );

        // Null and Max are left out, so no picture is demanded for them; a new goal added to the
        // enum is checked without a change here.
        Assert.All(
            Enum.GetValues<CollectBlockType>()
                .Where(goal => goal is not CollectBlockType.Null and not CollectBlockType.Max),
            goal =>
                Assert.True(
                    RewardPictures.Of(goal) is { } picture && Sprite.Find(picture) is not null,
                    $"the goal {goal} has no picture"
                )
        );
        foreach (var coins in new[] { 1, 100, 500, 2000, 10000 })
            Assert.NotNull(Sprite.Find(RewardPictures.Of(new RewardItemData(ServerItemIndex.Coin, coins))!));
    }

    [Fact]
    public void The_six_chips_stay_apart_in_greyscale_on_the_board()
    {
        // Drawn small, as a glance takes them in, over the board's cell, with colour thrown away.
        string[] colours = ["red", "orange", "yellow", "green", "blue", "purple"];
        var greys = colours.Select(colour => Grey($"board/chips/chip-{colour}", 32)).ToArray();

        // Starting b after a compares each pair once, 15 pairs for six chips.
        for (var a = 0; a < greys.Length; a++)
        for (var b = a + 1; b < greys.Length; b++)
        {
            // The mean difference over all 1024 pixels, on a scale from 0 to 1; 0.06 is about 15
            // of 255 grey levels. Pixels where both chips show the bare ground add nothing and
            // pull the mean down.
            var apart = greys[a].Zip(greys[b], (x, y) => Math.Abs(x - y)).Average();
            Assert.True(apart > 0.06, $"{colours[a]} and {colours[b]} differ by only {apart:0.000} in grey");
        }
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white 1. Alpha can be ignored because Paint
    /// first fills the bitmap with an opaque ground, whose own grey is about 0.23.
    /// </summary>
    private static float[] Grey(string name, int size)
    {
        using var svg = SKSvg.CreateFromSvg(File.ReadAllText(Path.Combine(ArtRoot, name + ".svg")));
        using var pixels = Paint(svg.Picture!, Sprite.Find(name)!.Size, size, new SKColor(0x3f, 0x2c, 0x78));
        return
        [
            .. pixels.Pixels.Select(pixel => (0.299f * pixel.Red + 0.587f * pixel.Green + 0.114f * pixel.Blue) / 255f),
        ];
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. Each axis is scaled by itself, so a picture
    /// of 96 by 48 painted at 48 is halved in width only and fills the square. The scale comes
    /// before the clip and the drawing because both are given in the picture's own units.
    /// </summary>
    private static SKBitmap Paint(SKPicture picture, Vector2 size, int pixels, SKColor? ground = null)
    {
        var bitmap = new SKBitmap(pixels, pixels);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ground ?? SKColors.Transparent);
        canvas.Scale(pixels / size.X, pixels / size.Y);
        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y));
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static double Covered(SKBitmap pixels) =>
        pixels.Pixels.Count(pixel => pixel.Alpha > 32) / (double)pixels.Pixels.Length;

    /// <summary>
    /// A plain name must be shipped as it stands; in an interpolated one each hole stands for any text, and some
    /// shipped picture must fit. A palette after "@" must be one that the file can take.
    /// </summary>
    private static bool Resolves(bool interpolated, string text)
    {
        // A plain text that ends in "/" or "-" is taken as the beginning of a name that code
        // completes, so one shipped name starting with it is enough.
        if (!interpolated)
            return text.EndsWith('/') || text.EndsWith('-')
                ? Shipped.Any(name => name.StartsWith(text, StringComparison.Ordinal))
                : Sprite.Find(text) is not null;

        // For example "board/chips/chip-{colour}" becomes ^board/chips/chip-.+$, which the six
        // chips fit. The fixed pieces are escaped so that a dot means only a dot, and a hole needs
        // at least one character.
        var parts = text.Split('@', 2);
        var pattern = new Regex(
            "^" + string.Join(".+", Hole().Split(parts[0]).Select(Regex.Escape)) + "$",
            RegexOptions.None,
            TimeSpan.FromSeconds(1)
        );
        var fits = Shipped.Where(name => pattern.IsMatch(name)).ToList();
        // A palette that is itself a hole cannot be checked, so a fitting file is enough.
        if (parts.Length == 1 || Hole().IsMatch(parts[1]))
            return fits.Count > 0;
        return fits.Any(name => Sprite.Find($"{name}@{parts[1]}") is not null);
    }

    /// <summary>
    /// Climbs from the test's output folder to the one that holds the solution file, since the
    /// sources are not copied beside the tests. Generated code under obj is skipped.
    /// </summary>
    private static IEnumerable<string> SourceFiles()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quillora.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        return Directory
            .EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file =>
                !file.Contains(
                    $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                )
            );
    }

    /// <summary>
    /// Only literals that begin with one of these folders are seen, so a new top folder under art
    /// must be added here or its names go unchecked. A literal with white space in it does not
    /// match.
    /// </summary>
    [GeneratedRegex(
        @"(\$?)""((?:ads|backdrops|board|brand|effects|events|goals|icons|items|map|puzzle|ui)/[^""\s]*)"""
    )]
    private static partial Regex ArtLiteral();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    /// <summary>
    /// Matches reward_type or reward_kind_2, but not reward_count.
    /// </summary>
    [GeneratedRegex(@"^reward_(type|kind|item)(_\d+)?$")]
    private static partial Regex RewardColumn();
}
