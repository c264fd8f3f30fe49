/*
 * Defines the game's options and turns a parsed command line into one LaunchOptions record, which
 * it hands to the launch callback. Values are checked while parsing, so the callback runs only for
 * a valid line, and its result becomes the exit code. Options left out arrive as null or false,
 * except the data folder and start scene, which get defaults here.
 */
using System.CommandLine;
using SkiaSharp;

namespace Quillora.Desktop;

/// <summary>The game's command line.</summary>
public sealed record LaunchOptions(
    string DataFolder,
    SKSizeI? Size,
    string? Language,
    Uri? Server,
    bool Offline,
    SceneType StartScene
)
{
    public static RootCommand Command(Func<LaunchOptions, int> launch)
    {
        // A folder that does not exist yet is accepted; an empty name or the path of an existing
        // file is refused.
        var data = CommandLines.Parsed(
            "--data",
            "DIR",
            "Where progress is kept, instead of your user's data folder.",
            folder => folder.Length == 0 || File.Exists(folder) ? null : folder,
            "a folder"
        );
        // Left out, it stays null and DesktopHost chooses: 1280x720 for the level editor,
        // otherwise the window's own choice.
        var size = CommandLines.SizeOption("The window's size; portrait and fitted to the screen by default.");
        var language = CommandLines.LanguageOption();
        // Must be absolute: "localhost" alone is refused, and so is an ftp address.
        var server = CommandLines.Parsed(
            "--server",
            "URL",
            "A real game server to use instead of the built-in one.",
            text => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? url : null,
            "an http or https address"
        );
        var offline = new Option<bool>("--offline") { Description = "Behave as a device without a connection." };
        var editor = new Option<bool>("--editor") { Description = "Start in the level editor." };
        var testTool = new Option<bool>("--level-test-tool") { Description = "Start in the level test tool." };

        var command = new RootCommand("Quillora, a match-3 game.")
        {
            data,
            size,
            language,
            server,
            offline,
            editor,
            testTool,
        };
        // Neither option can see the other, so the clash is checked on the whole command. It
        // counts as a parse error and ends in BadUsage.
        command.Validators.Add(result =>
        {
            if (result.GetValue(editor) && result.GetValue(testTool))
                result.AddError("Give either --editor or --level-test-tool, not both.");
        });
        // The scene choice relies on the validator: were both flags let through, the editor would
        // silently win.
        command.SetAction(result =>
            launch(
                new LaunchOptions(
                    result.GetValue(data) ?? DataFolders.ForThisUser(),
                    result.GetValue(size),
                    result.GetValue(language),
                    result.GetValue(server),
                    result.GetValue(offline),
                    result.GetValue(editor) ? SceneType.MapTool
                        : result.GetValue(testTool) ? SceneType.LevelTestTool
                        : SceneType.Lobby
                )
            )
        );
        return command;
    }
}
