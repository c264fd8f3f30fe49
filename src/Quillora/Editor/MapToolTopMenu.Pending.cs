/*
 * Opens a level by replacing the shared MapData.main with a new MapData built from its gid.
 */
namespace tobrinth.ql.maptool;

// TODO(#16)
public partial class MapToolTopMenu
{
    public static MapToolTopMenu Instance { get; } = new();

    public void ChangeLevel(int gid) => MapData.main = new MapData(gid);
}
