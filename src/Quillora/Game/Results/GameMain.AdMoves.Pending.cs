/*
 * Adds one public flag to each GameMain instance, initially false.
 */
namespace Quillora.Game;

// TODO(#10)
public partial class GameMain
{
    public bool alredyGetMoveByAD;
}
