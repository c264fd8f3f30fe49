/*
 * Holds the per-cell gingerman check; its body is empty, so calling it changes nothing.
 */
namespace Quillora.Game;

// TODO(#12)
public partial class GameMain
{
    public void CheckRescueGingerMan(int x, int y) { }
}
