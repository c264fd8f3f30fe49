namespace Quillora.Board.Combinations;

/// <summary>Two kinds of chip, in no particular order.</summary>
public readonly record struct BombPair(ChipType a, ChipType b)
{
    public bool Equals(BombPair other) => (a, b) == (other.a, other.b) || (a, b) == (other.b, other.a);

    public override int GetHashCode() => (int)a + (int)b;
}
