/*
 * Checks the desktop game's command line from raw arguments to the options handed to its start
 * callback. The callback stands where the game would start, so one test records what it receives
 * and the other shows that bad input ends before it.
 */
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Tests.Desktop;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionReachesTheGame()
    {
        LaunchOptions? launched = null;
        var command = LaunchOptions.Command(options =>
        {
            launched = options;
            return 0;
        });

        // The two switches carry no value: --offline becomes true and --editor becomes the MapTool
        // scene.
        CommandLines.Run(
            command,
            "--data save --size 800x600 --language pt-BR --server http://host/a --offline --editor".Split(' ')
        );

        Assert.Equal(
            new LaunchOptions(
                "save",
                new SKSizeI(800, 600),
                "pt-BR",
                new Uri("http://host/a"),
                true,
                SceneType.MapTool
            ),
            launched
        );
    }

    [Theory]
    [InlineData("--size 800")]
    [InlineData("--size 0x600")]
    [InlineData("--size")]
    [InlineData("--server file:///etc")]
    [InlineData("--language ../x")]
    [InlineData("--editor --level-test-tool")]
    [InlineData("--unknown")]
    public void ABadOptionGetsOneLineAndNoGame(string arguments)
    {
        // Console.Error belongs to the whole process, so it is put back before the assertions,
        // which may throw.
        var (console, said) = (Console.Error, new StringWriter());
        Console.SetError(said);
        var code = CommandLines.Run(LaunchOptions.Command(_ => 0), arguments.Split(' '));
        Console.SetError(console);

        // The callback would return 0, so 2 means the arguments were refused. The single line must
        // name the first argument, even where it clashes with another, as --editor does with
        // --level-test-tool.
        Assert.Equal(2, code);
        Assert.Contains(
            arguments.Split(' ')[0],
            Assert.Single(said.ToString().Trim().Split('\n')),
            StringComparison.Ordinal
        );
    }
}
