namespace Quillora.Tests;

/// <summary>A story about the player's state and the tables, without any scene.</summary>
public abstract class StateStory : Story
{
    protected StateStory() => PrepareGame();

    /// <summary>Asking for it the first time loads it, so store what it should find before that.</summary>
    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    protected static ServerDataTable Tables
    {
        get
        {
            _ = Player;
            return ServerDataTable.Instance;
        }
    }

    /// <summary>Applies options written as "ID=value".</summary>
    protected static void SetOptions(params string[] options) =>
        Tables.LoadTableSpecOption([
            .. options
                .Select(option => option.Split('='))
                .Select(pair => new PacketDataOption { option_id = pair[0], option_value = pair[1] }),
        ]);
}
