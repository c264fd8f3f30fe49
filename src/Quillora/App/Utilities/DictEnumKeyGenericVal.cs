namespace Quillora.App.Utilities;

/// <summary>A table keyed by the integer values of an enumeration.</summary>
public class DictEnumKeyGenericVal<T>() : Dictionary<int, T>(IntKeyComparer.Instance)
{
    public T Get(int keyValue) => this[keyValue];
}
