using System.Text.Json;

namespace Quillora.Engine.Storage;

/// <summary>The readers and writers that a set of JSON options makes for each type, made ahead of their first use.</summary>
public static class JsonReaders
{
    /// <summary>
    /// Safe beside readers on other threads. Options that no reading has used yet are given the reflection-based
    /// contracts first, as the first reading would give them: asked before that, they know of no type.
    /// </summary>
    public static void Prepare(JsonSerializerOptions options, IEnumerable<Type> types)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        foreach (var type in types)
            options.GetTypeInfo(type);
    }
}
