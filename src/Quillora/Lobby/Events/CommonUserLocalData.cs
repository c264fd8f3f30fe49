/*
 * Owns one state for each live event, created together with this object and found by key or by
 * type. Tick passes over the states that have not been marked ready, so their countdowns stand
 * still.
 */
namespace Quillora.Lobby.Events;

/// <summary>This player's state in each live event.</summary>
public sealed class CommonUserLocalData
{
    public readonly List<AbstractUserEventLocalData> listSDatas =
    [
        new UserLocalPartyTime(),
        new UserLocalHalloweenTime(),
        new UserLocalSaintTime(),
    ];

    public void Tick()
    {
        foreach (var state in listSDatas)
            if (state.IsReadyTimeTick)
                state.Tick();
    }

    public AbstractUserEventLocalData? GetDataKey(EventConstants.eEventKey key)
    {
        foreach (var state in listSDatas)
            if (state.KEY == key)
                return state;
        // No state carries this key.
        return null;
    }

    public T? GetData<T>()
        where T : AbstractUserEventLocalData => listSDatas.FirstOf<T>();
}
