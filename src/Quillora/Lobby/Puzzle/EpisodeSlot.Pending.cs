/*
 * Keeps the index that it is given in the slot.
 */
namespace Quillora.Lobby.Puzzle;

// TODO(#11)
public partial class EpisodeSlot : Component
{
    public int _idx;

    public void onUpdateItem(int idx) => _idx = idx;
}
