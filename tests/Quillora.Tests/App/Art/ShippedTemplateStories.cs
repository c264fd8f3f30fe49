using System.Text.RegularExpressions;

namespace Quillora.Tests.App.Art;

public sealed partial class ShippedTemplateStories : Story
{
    [GeneratedRegex(@"SFXIndex\.\w+")]
    private static partial Regex SoundId();

    [Fact]
    public void Every_template_that_code_spawns_by_kind_is_registered_and_builds_with_its_pictures()
    {
        PrepareGame();

        // The spawn tables name more kinds than the game spawns; a kind counts once code outside them mentions it.
        // Sound ids share some of the names, so they are left out.
        var code = SoundId()
            .Replace(
                string.Join(
                    "\n",
                    Directory
                        .EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
                        .Where(file => !Path.GetFileName(file).StartsWith("SpawnString", StringComparison.Ordinal))
                        .Where(file => Path.GetFileName(file) != "SFXIndex.cs")
                        .Select(File.ReadAllText)
                ),
                ""
            );
        var spawned = Spawned<SpawnStringEffectType>(SpawnStringEffect.dicSpawnStringType, code)
            .Concat(Spawned<SpawnStringBlockType>(SpawnStringBlock.dicSpawnStringType, code))
            .Concat(Spawned<SpawnStringGamePlayingType>(SpawnStringGamePlaying.dicSpawnStringType, code))
            .ToList();
        Assert.True(spawned.Count > 50, $"only {spawned.Count} spawned kinds were found: the scan has lost its way");
        Assert.Empty(spawned.Where(name => Templates.Find(name) is null).Distinct().Order());

        // Built, not put on the stage, where many would look for their board. A picture that a template asks for and that
        // is not shipped is logged as an error, which fails the story.
        var templates = Templates.All.ToList();
        Assert.True(templates.Count > 100, $"only {templates.Count} templates were registered");
        foreach (var template in templates)
            Assert.NotNull(template.Build());
    }

    /// <summary>The templates of the kinds that code names; a kind that starts a colour run stands for all six.</summary>
    private static IEnumerable<string> Spawned<TKind>(Dictionary<int, string> table, string code)
        where TKind : struct, Enum =>
        Enum.GetValues<TKind>()
            .Where(kind => Regex.IsMatch(code, $@"\b{kind}\b"))
            .SelectMany(kind =>
            {
                var first = Convert.ToInt32(kind, CultureInfo.InvariantCulture);
                var run = kind.ToString().EndsWith("Red", StringComparison.Ordinal) ? 6 : 1;
                return Enumerable.Range(first, run).Where(table.ContainsKey).Select(id => table[id]);
            });

    private static string SourceFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quillora.slnx")))
            root = root.Parent;
        return Path.Combine(root!.FullName, "src");
    }
}
