using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>The frame in which a picture is laid out, and its pieces.</summary>
internal static class PuzzleFrame
{
    public const float PictureSize = 480;

    public static Node Build(out Node board) =>
        new Node(
            "PuzzleFrame",
            new Node("Ground").With(new Image { Color = Tone.Hard.Edge() }).Filling(16),
            new Node("Board").Sized(PictureSize).Pinned(Pin.Center).Into(out board),
            Surface("puzzle/frame").Filling()
        ).Sized(PictureSize + 56);

    /// <summary>A piece at the size that it has on the board.</summary>
    public static Node Piece(SprPieceInfo picture, int index) =>
        new Node($"Piece {index}")
            .Also(node => picture._sprPiece[index].ShowIn(node.Add<Image>()))
            .Sized(PictureSize / picture._pieceCnt);

    public static Vector2 PlaceOf(SprPieceInfo picture, int index)
    {
        int side = picture._pieceCnt;
        return new Vector2(index % side - (side - 1) / 2f, (side - 1) / 2f - index / side) * PictureSize / side;
    }
}
