namespace Quillora.Lobby.Puzzle;

/// <summary>One piece's image: a part of the whole picture, as an <see cref="Image"/> shows it.</summary>
public readonly record struct PieceImage(Sprite Sprite, Box Uv)
{
    public static implicit operator PieceImage(Sprite whole) => new(whole, new Box(0, 0, 1, 1));

    public void ShowIn(Image image) => (image.Sprite, image.Uv) = (Sprite, Uv);
}

/// <summary>An episode's picture, cut into squares.</summary>
public sealed class SprPieceInfo
{
    /// <summary>The episode, from 1.</summary>
    public readonly int _idx;

    /// <summary>Pieces on a side: 2, 3 or 4.</summary>
    public readonly int _pieceCnt;

    /// <summary>Row by row from the top left.</summary>
    public readonly PieceImage[] _sprPiece;

    public SprPieceInfo(int episode, int side, Sprite picture)
    {
        (_idx, _pieceCnt) = (episode, side);
        float size = 1f / side;
        _sprPiece = new PieceImage[side * side];
        for (int i = 0; i < _sprPiece.Length; i++)
            _sprPiece[i] = new(picture, new Box(i % side * size, (side - 1 - i / side) * size, size, size));
    }
}
