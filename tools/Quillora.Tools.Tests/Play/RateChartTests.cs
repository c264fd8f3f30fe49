/*
 * Follows win rates from report files to a chart. Lines in JSON are written to a temporary folder,
 * read into one rate for each level and skill, and then checked as rates, as summary text and as a
 * saved SVG. Broken lines must be refused with their file and line number.
 */
using Quillora.Tools.Play;

namespace Quillora.Tools.Tests.Play;

public sealed class RateChartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rates-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinesOfBothSkillsMeetInOnePictureAndARepeatedLevelAddsItsGames()
    {
        string greedy = Lines(
            "greedy",
            """{"level":44,"games":20,"wins":18,"hard":false}""",
            """{"level":45,"games":20,"wins":10,"hard":false}""",
            """{"level":46,"games":20,"wins":5,"hard":true}""",
            """{"level":46,"games":20,"wins":3,"hard":true}"""
        );
        // Lines of an older tool, without the skill, are greedy's; the text table between them is passed over.
        string random = Lines(
            "random",
            """level  games  won""",
            """{"level":44,"skill":"random","games":20,"wins":4}""",
            """{"level":46,"skill":"random","games":20,"wins":0}"""
        );

        var rates = LevelRate.Read([greedy, random]);
        var chart = new RateChart(rates);
        string picture = Path.Combine(folder, "rates.svg");
        chart.Save(picture);

        // The two greedy lines of level 46 are added up: 5 + 3 gives 8 wins.
        Assert.Equal(
            [
                (44, Skill.Greedy, 18),
                (44, Skill.Random, 4),
                (45, Skill.Greedy, 10),
                (46, Skill.Greedy, 8),
                (46, Skill.Random, 0),
            ],
            rates
                .OrderBy(rate => rate.Level)
                .ThenBy(rate => rate.Skill)
                .Select(rate => (rate.Level, rate.Skill, rate.Wins))
        );
        // Rates are pooled over games: greedy won 18 + 10 of 40 in the first group, 70 %, and 8 of
        // 40 in the second. Random has no games at level 45, so its 20 % is 4 of the 20 at level
        // 44.
        Assert.Equal(
            ["levels 44-45: greedy 70 %, random 20 %", "levels 46-46: greedy 20 %, random 0 %"],
            chart.Summary()
        );
        string svg = File.ReadAllText(picture);
        Assert.StartsWith("<?xml", svg, StringComparison.Ordinal);
        Assert.Contains("episode 2: greedy 20 %", svg, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"level":"one","games":20,"wins":1}""")]
    [InlineData("""{"level":3,"skill":"clever","games":20,"wins":1}""")]
    [InlineData("""{"level":3,"games":20}""")]
    [InlineData("""{"level":3,""")]
    public void ALineThatIsNotAReportIsNamed(string line)
    {
        // The good first line shows that lines count from 1 and that the fault is pinned to the
        // broken one.
        string file = Lines("broken", """{"level":2,"games":20,"wins":1}""", line);

        var fault = Assert.Throws<FormatException>(() => LevelRate.Read([file]));
        Assert.Contains($"{file}, line 2", fault.Message, StringComparison.Ordinal);
    }

    private string Lines(string name, params string[] lines)
    {
        string path = Path.Combine(folder, name + ".jsonl");
        File.WriteAllLines(path, lines);
        return path;
    }
}
