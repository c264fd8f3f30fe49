namespace Quillora.App.Scenes;

/// <summary>The scenes to switch between. Both lobby variants are asked for as <see cref="Lobby"/>.</summary>
public enum SceneType
{
    None = -1,
    FirstLoad = 0,
    Title = 1,
    Lobby = 2,
    Game = 3,
    MapTool = 4,
    LevelTestTool = 5,
    Lobby_New = 6,
}
