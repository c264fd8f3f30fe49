/*
 * Checks the list of the art reader's methods that are compiled ahead. Its entries are metadata
 * tokens filed under a module's version id, so they hold for one exact build of a library.
 * MethodsOf turns an entry back into methods, and returns null for a library whose id the list
 * lacks.
 */
using System.Reflection;

namespace Quillora.Tests.App;

public sealed class ReaderCodeListTests
{
    private const string RecordAgain =
        "record the list again with the tools' reader-code command (docs/speed.md says how)";

    [Fact]
    public void TheShippedListIsForTheArtReaderTheGameReferences()
    {
        var shipped = ReaderCodeList.Shipped;
        // Both counts are summed over all the reader's libraries, so the bound of a third applies
        // to the total and not to each library.
        var (listed, whole) = (0, 0);
        foreach (var assembly in Sprite.ReaderCode())
        {
            var methods = ReaderCodeList.MethodsOf(assembly, shipped);
            Assert.True(methods is not null, $"The list has no entry for {assembly.GetName()}: {RecordAgain}.");
            // Every token still names a method that can be compiled ahead.
            Assert.Equal(shipped[assembly.ManifestModule.ModuleVersionId].Tokens.Length, methods.Count);
            listed += methods.Count;
            whole += CompilableMethodsOf(assembly);
        }
        // Recorded with the reader compiled ahead, the list would name nearly all of it.
        Assert.InRange(listed, 1, whole / 3);
    }

    [Fact]
    public void ALibraryTheListIsNotForIsLeftToBeCompiledWhole()
    {
        var reader = Sprite.ReaderCode()[0];
        var tokens = reader
            .GetTypes()
            .SelectMany(LobbyWarming.MethodsOf)
            .Take(3)
            .Select(method => method.MetadataToken)
            .ToArray();
        var mine = ReaderCodeList.Of(reader, tokens);
        var text = ReaderCodeList.Write([mine]);

        var read = ReaderCodeList.Read(text);
        Assert.Equal(3, tokens.Length);
        // Compared in sorted order, because the written list need not keep the order in which the
        // tokens were given.
        Assert.Equal(tokens.Order(), Assert.Single(read).Value.Tokens.Order());
        Assert.NotNull(ReaderCodeList.MethodsOf(reader, read));

        // Another build of the same version: its tokens say nothing of this one.
        var otherBuild = ReaderCodeList.Read(
            text.Replace($"{mine.Module:D}", $"{Guid.NewGuid():D}", StringComparison.Ordinal)
        );
        Assert.Null(ReaderCodeList.MethodsOf(reader, otherBuild));
        Assert.Null(ReaderCodeList.MethodsOf(reader, ReaderCodeList.Read(null)));
    }

    /// <summary>
    /// Counts from the same LobbyWarming.MethodsOf that the tokens above are taken from, keeping
    /// what ReaderCodeList calls compilable.
    /// </summary>
    private static int CompilableMethodsOf(Assembly assembly) =>
        assembly.GetTypes().SelectMany(LobbyWarming.MethodsOf).Count(ReaderCodeList.IsCompilable);
}
