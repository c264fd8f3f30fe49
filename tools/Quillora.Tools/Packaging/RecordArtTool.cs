using System.CommandLine;

namespace Quillora.Tools.Packaging;

/// <summary>
/// Records the drawing of the art that the game must show before its SVG reader is ready (the splash's backdrop) into
/// the file that ships beside the art, in Skia's picture format. Run after changing that art: a test holds the shipped
/// recordings to what this makes from today's art.
/// </summary>
public sealed class RecordArtTool : ITool
{
    public Command Command()
    {
        var output = new Option<string?>("--out")
        {
            Description = "The content folder the recordings go into; the repository's own by default.",
            HelpName = "DIR",
        };
        var command = new Command(
            "record-art",
            "Records the drawing of the art that the first picture shows, for the game to play back without reading it."
        )
        {
            output,
        };
        command.SetAction(result =>
            Run(result.GetValue(output) ?? Path.Combine(IconsTool.RepositoryRoot(), "content"))
        );
        return command;
    }

    /// <summary>Every recording by its file under <c>content/</c>, made afresh from the art.</summary>
    public static Dictionary<string, byte[]> Record() =>
        StartUpWarming.RecordedArt.ToDictionary(
            Sprite.RecordingFile,
            name => Sprite.Record(name) ?? throw new FileNotFoundException($"The art \"{name}\" cannot be read.")
        );

    private static int Run(string content)
    {
        foreach (var (file, bytes) in Record())
        {
            var path = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            Console.WriteLine($"{path}: {bytes.Length:N0} bytes");
        }
        return 0;
    }
}
