namespace Quillora.Board;

// TODO(#9)
public partial class BoardManager
{
    public static BoardManager main = null!;

    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop = [];
}
