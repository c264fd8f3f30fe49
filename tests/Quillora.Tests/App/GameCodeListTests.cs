/*
 * Checks the shipped list of game methods to compile ahead, and the list's text format, against
 * the libraries as they are loaded now. GameCodeList turns a method into a type name and a method
 * name. LobbyWarming.CompilableIn takes the part of the list that belongs to one library and
 * returns the methods it matches, or every compilable method when that part is null. The tests
 * compare the two in both directions, so a change in how names are written shows up here as well
 * as a renamed method.
 */
namespace Quillora.Tests.App;

public sealed class GameCodeListTests
{
    private const string RecordAgain =
        "record the list again with the tools' reader-code command (docs/speed.md says how)";

    [Fact]
    public void EveryMethodTheShippedListNamesIsStillInTheGame()
    {
        var shipped = GameCodeList.Shipped;
        foreach (var library in LobbyWarming.GameLibraries)
        {
            var listed = GameCodeList.For(library, shipped);
            Assert.True(listed is not null, $"The game's list has nothing of {library.GetName().Name}: {RecordAgain}.");
            // Found methods are written in the same "type method" form as the list's entries, so
            // that the two can be compared as strings below.
            var found = LobbyWarming
                .CompilableIn(library, _ => true, listed)
                .Select(method => $"{GameCodeList.TypeNameOf(method)} {GameCodeList.NameOf(method)}")
                .ToHashSet();
            var gone = listed
                .Types.SelectMany(type => type.Value.Select(method => $"{type.Key} {method}"))
                .Where(method => !found.Contains(method))
                .ToList();
            Assert.True(
                gone.Count == 0,
                $"{gone.Count} methods of {library.GetName().Name} that the list names are no longer in the game "
                    + $"(such as {string.Join("; ", gone.Take(5))}): {RecordAgain}."
            );
        }
        // Recorded with the game's code compiled ahead, the list would name all of it.
        var all = LobbyWarming.GameCodeAhead(null).Count();
        // The count must be at least 1 and at most nine tenths of everything, rounded down: of
        // 1005 compilable methods, 904 pass and 905 fail.
        Assert.InRange(LobbyWarming.GameCodeAhead(shipped).Count(), 1, all * 9 / 10);
    }

    [Fact]
    public void ATypePrivateToItsFileIsListedWithoutTheChecksumOfTheFilesPathWhichDiffersFromOneCheckoutToTheNext()
    {
        var generated = LobbyWarming
            .CompilableIn(typeof(LobbyWarming).Assembly, _ => true)
            .Where(method => method.DeclaringType!.ToString().Contains("<RegexGenerator_g>F", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(generated);
        foreach (var method in generated)
        {
            var full = method.DeclaringType!.ToString();
            // Points just past ">F", where the 64 hexadecimal digits begin, so that Remove cuts
            // the digits alone and keeps the text on either side.
            var at = full.IndexOf(">F", StringComparison.Ordinal) + 2;
            Assert.Equal(full.Remove(at, 64), GameCodeList.TypeNameOf(method));
            Assert.DoesNotMatch("[0-9A-F]{64}", GameCodeList.TypeNameOf(method));
        }
        // Any other name is left as it is.
        Assert.Equal(typeof(GameCodeList.Listed).ToString(), GameCodeList.TypeNameOf(typeof(GameCodeList.Listed)));
    }

    [Fact]
    public void OnlyTheListedMethodsAreCompiledAheadAndALibraryTheListLacksIsCompiledWhole()
    {
        var engine = typeof(Node).Assembly;
        var whole = LobbyWarming.CompilableIn(engine, _ => true).ToList();
        // Overloads of one name, a constructor, and a method of a nested type: each is told from the others.
        var chosen = new[]
        {
            whole.First(method => method.IsConstructor),
            whole.First(method => method.DeclaringType!.IsNested),
            whole
                .GroupBy(method => (method.DeclaringType, method.Name))
                .First(overloads => overloads.Count() > 1)
                .First(),
        }
            .Distinct()
            .OrderBy(method => method.MetadataToken)
            .ToList();

        // The picks go through text and back. Distinct comes first because one method may answer
        // to two of the picks, and would otherwise be counted twice.
        var read = GameCodeList.Read(GameCodeList.Write([GameCodeList.Of(engine, chosen)]));
        Assert.Equal(chosen.Count, Assert.Single(read).Value.Count);
        Assert.Equal(
            chosen,
            LobbyWarming
                .CompilableIn(engine, _ => true, GameCodeList.For(engine, read))
                .OrderBy(method => method.MetadataToken)
        );

        // Null here means "no entry for this library", which is different from an entry without
        // methods: the last assertion shows that null selects the whole library.
        Assert.Null(GameCodeList.For(typeof(LobbyWarming).Assembly, read));
        Assert.Null(GameCodeList.For(engine, GameCodeList.Read(null)));
        Assert.Equal(
            whole,
            LobbyWarming.CompilableIn(engine, _ => true, GameCodeList.For(engine, GameCodeList.Read(null)))
        );
    }
}
