namespace Quillora.App.Utilities;

/// <summary>Compares integer keys by value.</summary>
public sealed class IntKeyComparer : Singleton<IntKeyComparer>, IEqualityComparer<int>
{
    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}

/// <summary>Compares byte keys by value.</summary>
public sealed class ByteKeyComparer : Singleton<ByteKeyComparer>, IEqualityComparer<byte>
{
    public bool Equals(byte x, byte y) => x == y;

    public int GetHashCode(byte obj) => obj;
}
