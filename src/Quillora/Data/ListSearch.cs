namespace Quillora.Data;

/// <summary>A search by type that screens can afford in every frame.</summary>
internal static class ListSearch
{
    public static T? FirstOf<T>(this IReadOnlyList<object> items)
        where T : class
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is T found)
                return found;
        return null;
    }
}
