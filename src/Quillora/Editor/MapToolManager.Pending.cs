/*
 * Exposes one shared manager and two methods with empty bodies.
 */
namespace tobrinth.ql.maptool;

// TODO(#16)
public partial class MapToolManager
{
    public static MapToolManager Instance { get; } = new();

    public void MapDataReset() { }

    public void EndTestGamePlay() { }
}
