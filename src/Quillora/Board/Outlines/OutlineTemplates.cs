using static Quillora.Board.Outlines.BoardOutlineType;

namespace Quillora.Board.Outlines;

/// <summary>The pieces of the board's frame. Each picture is one cell large and centred on its vertex.</summary>
internal static class OutlineTemplates
{
    public const float SquareInset = 15;
    public const float RoundInset = 20;

    // By BoardOutlineType: the picture, the corner of its own cell that the vertex is, and the origin's inset.
    private static readonly (string Picture, Side Corner, float Inset)[] pieces =
    [
        ("inner-lt", Side.TopLeft, SquareInset),
        ("round-lt", Side.TopLeft, RoundInset),
        ("inner-rt", Side.TopRight, SquareInset),
        ("round-rt", Side.TopRight, RoundInset),
        ("inner-lb", Side.BottomLeft, SquareInset),
        ("round-lb", Side.BottomLeft, RoundInset),
        ("inner-rb", Side.BottomRight, SquareInset),
        ("round-rb", Side.BottomRight, RoundInset),
        ("top", Side.TopLeft, BoardManager.HalfSlot),
        ("bottom", Side.BottomLeft, BoardManager.HalfSlot),
        ("left", Side.BottomLeft, BoardManager.HalfSlot),
        ("right", Side.BottomRight, BoardManager.HalfSlot),
        ("joint-rising", Side.BottomRight, SquareInset),
        ("joint-falling", Side.BottomLeft, SquareInset),
        ("square-lt", Side.TopLeft, RoundInset),
        ("square-rt", Side.TopRight, RoundInset),
        ("square-lb", Side.BottomLeft, RoundInset),
        ("square-rb", Side.BottomRight, RoundInset),
    ];

    public static Side CornerOf(BoardOutlineType piece) => pieces[(int)piece].Corner;

    public static Template[] All() =>
        [
            .. Enum.GetValues<BoardOutlineType>()
                .Except([Null, Max])
                .Select(piece => new Template($"{piece}", () => Build(piece))),
        ];

    private static Node Build(BoardOutlineType piece)
    {
        var (picture, corner, inset) = pieces[(int)piece];
        var node = BoardArt
            .Picture("Picture", $"board/frame/{picture}")
            .Placed(corner.Step() * (BoardManager.HalfSlot - inset));
        node.Get<SpriteRenderer>().Sheet = Sheet();
        return new Node($"{piece}", node);
    }

    // The frame runs round the board in some sixty pieces, drawn one after another: in one call.
    private static SpriteSheet? Sheet() =>
        SpriteSheet.Of([.. pieces.Select(piece => Sprite.Named($"board/frame/{piece.Picture}")).Distinct()]);
}
