/*
 * Compares the shipped recordings with ones made afresh from the art, in both directions: each
 * fresh recording must equal its file, and no other recording may lie in the folder.
 */
using Quillora.Tools.Packaging;

namespace Quillora.Tools.Tests.Packaging;

public sealed class RecordArtTests
{
    /// <summary>The game plays these back in place of its art: run the tools' record-art command after changing it.</summary>
    [Fact]
    public void TheShippedRecordingsAreWhatTheArtRecordsNow()
    {
        var content = Path.Combine(IconsTool.RepositoryRoot(), "content");
        var made = RecordArtTool.Record();
        Assert.NotEmpty(made);
        foreach (var (file, bytes) in made)
            Assert.True(
                File.ReadAllBytes(Path.Combine(content, file)).AsSpan().SequenceEqual(bytes),
                $"{file} is not what the record-art command makes from the art now."
            );
        // The loop above cannot see a file whose art is gone. Paths are made relative with forward
        // slashes to match the keys on Windows too.
        var shipped = Directory
            .EnumerateFiles(Path.Combine(content, "art"), "*.skp", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(content, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        Assert.Equal(made.Keys.Order(StringComparer.Ordinal), shipped);
    }
}
