namespace Quillora.Board;

// TODO(#9)
public partial class BoardManager
{
    public static BoardManager main = null!;
    public const float slotoffset = 68;
    public int remainRescueFriendInBoard;

    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop = [];
}
