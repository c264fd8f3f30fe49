namespace Quillora.Board.Slots;

/// <summary>A value for each side. Every cell reads its neighbours every frame, which is why this is no dictionary.</summary>
public sealed class SideMap<T>
{
    private readonly T[] values = new T[(int)Side.BottomLeft + 1];

    public ref T this[Side side] => ref values[(int)side];
}
