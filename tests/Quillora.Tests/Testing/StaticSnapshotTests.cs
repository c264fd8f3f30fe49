/*
 * Checks that a snapshot of static state can undo whatever a run does to it. Mess gathers the
 * kinds of static that are hard to put back: collections with nested lists, an array, a lazy
 * value, an event, a self-typed object and a property on a generic base. The first test changes
 * them, restores and compares, in two rounds; the second requires that no static of the real game
 * is out of the snapshot's reach.
 */
namespace Quillora.Tests.Hosting;

public sealed class StaticSnapshotTests
{
    [Fact]
    public void EverythingAStaticHoldsIsPutBack()
    {
        var snapshot = new StaticSnapshot([typeof(Mess), typeof(Lonely<>)]);

        // Twice, since restoring must not hand out the snapshot's own copies.
        for (var run = 1; run <= 2; run++)
        {
            // Reading the value creates it, so the restore has to bring back a Lazy that has not
            // run yet.
            Assert.Equal(7, Mess.Lazy.Value);
            Mess.Number = 99;
            Mess.Changed += () => { };
            Mess.Table["kept"].Add(2);
            for (var i = 0; i < 100; i++)
                Mess.Table[$"{i}"] = [];
            Mess.Grid[1, 1] = 5;
            Mess.Shared.Coins = 10;
            Mess.Instance = new Mess();
            Mess.Cache.Add(run);

            snapshot.Restore();

            Assert.Equal((3, 0, 0), (Mess.Number, Mess.Grid[1, 1], Mess.Shared.Coins));
            Assert.Equal([1], Assert.Single(Mess.Table).Value);
            Assert.False(Mess.HasListeners || Mess.Lazy.IsValueCreated);
            Assert.Null(Mess.Instance);
            // Cache is marked as kept, so it gains one entry a round: 1, then 2.
            Assert.Equal(run, Mess.Cache.Count);
        }
        // Lonely is given as an open generic, which has no single Slot to read, so the field is
        // reported instead.
        Assert.Equal("Slot", Assert.Single(snapshot.OutOfReach).Name);
    }

    [Fact]
    public void NoStaticOfTheGameEscapesTheReset() =>
        Assert.Empty(GameStatics.Pristine.OutOfReach.Select(field => $"{field.DeclaringType}.{field.Name}"));

    /// <summary>
    /// Its Instance belongs to the closed Single&lt;Mess&gt;, which the snapshot must find through
    /// Mess's base type.
    /// </summary>
    private class Single<T>
    {
        public static T? Instance { get; set; }
    }

    private static class Lonely<T>
    {
        // Only ever looked for, never written.
#pragma warning disable CS0649
        public static T? Slot;
#pragma warning restore CS0649
    }

    private sealed class Mess : Single<Mess>
    {
        public static readonly Dictionary<string, List<int>> Table = new() { ["kept"] = [1] };
        public static readonly int[,] Grid = new int[2, 2];
        public static readonly Lazy<int> Lazy = new(() => 7);
        public static readonly Mess Shared = new();

        [KeptBetweenRuns]
        public static readonly List<int> Cache = [];

        public static event Action? Changed;

        public static int Number { get; set; } = 3;
        public static bool HasListeners => Changed is not null;
        public int Coins { get; set; }
    }
}
