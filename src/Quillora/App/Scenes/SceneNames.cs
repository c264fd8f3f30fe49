namespace Quillora.App.Scenes;

/// <summary>The names that scenes are declared and loaded by.</summary>
public static class SceneNames
{
    public const string Lobby = "Lobby";
    public const string NewLobby = "Lobby_new_NEw";
    public const string GamePool = "GamePool";
    public const string Game = "Game";
    public const string MapTool = "MapTool";
    public const string LevelTestTool = "LevelTestTool";
}
