namespace Quillora.Lobby.Events;

/// <summary>The names that the live events share.</summary>
public static class EventConstants
{
    /// <summary>The live events, in the order they are always visited. Reward rows name theirs by this number.</summary>
    public enum eEventKey
    {
        EVENTPARTYTIME = 0,
        HALLOWEEN = 1,
        SAINTPATRICK = 2,
    }
}

/// <summary>Whether an event runs for everyone at once or for each player apart.</summary>
public enum eServerType
{
    COMMON = 0,
    PERSON = 1,
}
