/*
 * Starts the game on a player's folder that is damaged, oversized or refuses writes, and checks
 * that the lobby opens with the progress intact. PlayedFolder plays two sessions once and keeps
 * the files, and each case copies them into a store of its own, spoiling one on the way or none.
 * That store becomes Files before StartGame, and the log then shows what the game noticed.
 * PlayedFolder swaps Files itself, so it has to run before a case installs its own store.
 */
namespace Quillora.Tests.Data;

/// <summary>
/// A player's data folder after some play, with one of its files emptied, cut short or overwritten with noise: the game
/// must still open its lobby, say in the log what it found, and keep the player's progress and belongings.
/// </summary>
public sealed class DamagedFolderStories : Story
{
    public enum Damage
    {
        Empty,
        Truncated,
        Garbage,
    }

    // Every file that a played install holds, from a run of the game. Those that are read as the game opens must be named
    // in the log when they are damaged; the rest are only ever appended to or overwritten, or read when they are shown.
    private static readonly string[] readAtStart =
    [
        "prefs.json",
        "device-id.txt",
        "advertising-id.txt",
        "AppEventRestore.json",
        "server/versions.json",
        "TableVersion.txt",
        "LevelData.txt",
        "MapData.txt",
        "Option.txt",
        "Event.txt",
        "EventReward.txt",
        "Collect.txt",
        "SpecCoin.txt",
        "DynamicSuc.txt",
        "DynamicTry.txt",
    ];

    private static readonly string[] writtenFiles =
    [
        .. readAtStart,
        "prefs.backup.json",
        "log.txt",
        "reports/analytics.jsonl",
        "reports/attribution.jsonl",
        "reports/events.jsonl",
        "reports/progress.jsonl",
        "bunny-kart-icon.png",
        "bunny-kart-banner.png",
        "bunny-kart-popup.png",
    ];

    /// <summary>
    /// Static, because the test class is created anew for each case and the folder takes two
    /// sessions to make.
    /// </summary>
    private static Dictionary<string, byte[]>? played;

    /// <summary>
    /// Pairs each file with each kind of damage, and says whether the log must name it. The 24
    /// files give 72 cases, of which 44 must be reported.
    /// </summary>
    public static TheoryData<string, Damage, bool> Cases()
    {
        var cases = new TheoryData<string, Damage, bool>();
        foreach (var name in writtenFiles)
        foreach (var damage in Enum.GetValues<Damage>())
            // An empty queue of analytics events is only a queue with nothing in it.
            cases.Add(
                name,
                damage,
                readAtStart.Contains(name) && (name, damage) != ("AppEventRestore.json", Damage.Empty)
            );
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameOpensOnADamagedFileAndKeepsWhatIsReadable(string name, Damage damage, bool isReported)
    {
        var files = PlayedFolder();
        // PlayedFolder leaves out files that were not written, so without this check such a case
        // would pass with nothing damaged.
        Assert.True(files.ContainsKey(name), $"A played install no longer writes {name}.");
        var folder = new MemoryStore();
        // Only one file is spoiled, so when it is prefs.json the copy in prefs.backup.json is
        // still whole.
        foreach (var (file, bytes) in files)
            folder.Write(file, file == name ? Damaged(bytes, damage) : bytes);
        Files = folder;
        LogFile.Attach();

        StartGame();
        WaitForLobby();

        AssertProgressKept();
        Assert.DoesNotContain(Log, entry => entry.Exception is not null);
        // Works both ways: a file that is not read at the start must not be named in a warning
        // either.
        Assert.Equal(
            isReported,
            Log.Exists(entry =>
                entry.Level >= LogLevel.Warning && entry.Message.Contains(name, StringComparison.Ordinal)
            )
        );
        // The complaints about the damage have been checked above and must not count as failures
        // of the test.
        Errors.Clear();
    }

    [Theory]
    [InlineData("TableVersion.txt")]
    [InlineData("MapData.txt")]
    [InlineData("SpecCoin.txt")]
    [InlineData("prefs.json")]
    [InlineData("bunny-kart-icon.png")]
    public void AFileFarLargerThanAnyRealOneIsSetAsideUnread(string name)
    {
        var folder = new WatchedStore();
        // The real content stays in front of 40 MiB of noise, so it is the size and not a bad
        // beginning that must get the file refused.
        foreach (var (file, bytes) in PlayedFolder())
            folder.Write(file, file == name ? [.. bytes, .. Noise(40 << 20)] : bytes);
        Files = folder;

        StartGame();
        WaitForLobby();
        StepSeconds(10);

        AssertProgressKept();
        // Asking for the length is not noted as a read, so the game may measure the file but not
        // load it.
        Assert.DoesNotContain(name, folder.Read);
        Assert.True(folder.Exists(name + ".damaged-1"));
        Assert.Single(
            Log,
            entry =>
                entry.Level == LogLevel.Warning
                && entry.Message.StartsWith($"{name} is larger", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData("No space left on device", false)]
    [InlineData("Access to the path is denied", true)]
    public void TheGameOpensOnAFolderThatTakesNoWritesAndGoesOnFromMemory(string refusal, bool isReadOnly)
    {
        var folder = new RefusingStore(refusal, isReadOnly);
        // Filled through Inner, since the store's own Write throws.
        foreach (var (file, bytes) in PlayedFolder())
            folder.Inner.Write(file, bytes);
        Files = folder;

        StartGame();
        WaitForLobby();
        PlayerDataManager.Instance.IncreaseCoin(10);
        StepSeconds(10);

        // The stored 240 coins and the 10 just earned, which exist only in memory.
        Assert.Equal(250, PlayerDataManager.Instance.Coin);
        Assert.Equal(42, PlayerDataManager.Instance.CurrentLevelNo);
        Assert.DoesNotContain(Log, entry => entry.Exception is not null);
        // Lets the refusal itself pass, so that ThrowIfErrors fails on other errors only.
        ExpectError(refusal);
        ThrowIfErrors();
        Assert.Equal(PlayedFolder()["prefs.json"], folder.Inner.Read("prefs.json"));
    }

    /// <summary>
    /// The figures are those of Profile.MidGame, from which the folder was made, and have to change
    /// along with it.
    /// </summary>
    private static void AssertProgressKept()
    {
        Assert.Equal(240, PlayerDataManager.Instance.Coin);
        Assert.Equal(42, PlayerDataManager.Instance.CurrentLevelNo);
        Assert.Equal(3, PlayerDataManager.Instance.BoosterCount[(int)Booster.BoosterType.Hammer]);
    }

    /// <summary>A folder that notes every file whose bytes were read.</summary>
    private sealed class WatchedStore : IFileStore
    {
        private readonly MemoryStore inner = new();

        public List<string> Read { get; } = [];

        public bool Exists(string name) => inner.Exists(name);

        /// <summary>
        /// Implemented explicitly because the list of names already takes the name Read in this
        /// class.
        /// </summary>
        byte[]? IFileStore.Read(string name)
        {
            Read.Add(name);
            return inner.Read(name);
        }

        public long? Length(string name) => inner.Length(name);

        public void Write(string name, byte[] bytes) => inner.Write(name, bytes);

        public long Append(string name, byte[] bytes) => inner.Append(name, bytes);

        public void Move(string from, string to) => inner.Move(from, to);

        public void Delete(string name) => inner.Delete(name);

        public IEnumerable<string> List(string folder) => inner.List(folder);

        public void Flush() { }

        public void Dispose() => inner.Dispose();
    }

    /// <summary>A folder on a disk that is full, or mounted read-only: it reads, and every change fails.</summary>
    private sealed class RefusingStore(string refusal, bool isReadOnly) : IFileStore
    {
        public MemoryStore Inner { get; } = new();

        public bool Exists(string name) => Inner.Exists(name);

        public byte[]? Read(string name) => Inner.Read(name);

        public void Write(string name, byte[] bytes) => throw Refusal();

        public long Append(string name, byte[] bytes) => throw Refusal();

        public void Move(string from, string to) => throw Refusal();

        public void Delete(string name) => throw Refusal();

        public IEnumerable<string> List(string folder) => Inner.List(folder);

        public void Flush() { }

        public void Dispose() { }

        /// <summary>
        /// UnauthorizedAccessException is not an IOException, so code that catches only the latter
        /// would pass one case and fail the other.
        /// </summary>
        private Exception Refusal() => isReadOnly ? new UnauthorizedAccessException(refusal) : new IOException(refusal);
    }

    /// <summary>
    /// Truncated keeps the first half, rounded down. Garbage keeps the length, so the size alone
    /// gives nothing away.
    /// </summary>
    private static byte[] Damaged(byte[] bytes, Damage damage) =>
        damage switch
        {
            Damage.Empty => [],
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            _ => Noise(bytes.Length),
        };

    private static byte[] Noise(int length)
    {
        // At least 16 bytes, so that even an empty file turns into noise. The length is the seed,
        // which makes the same noise in every run.
        var noise = new byte[Math.Max(length, 16)];
        new Random(length).NextBytes(noise);
        return noise;
    }

    /// <summary>A mid-game player's folder after two sessions in the lobby, made once for all the cases.</summary>
    private Dictionary<string, byte[]> PlayedFolder()
    {
        if (played is not null)
            return played;
        var folder = new MemoryStore();
        Files = folder;
        LogFile.Attach();
        // The profile has to be in the store before the game starts and reads it.
        Profile.MidGame.Store();
        StartGame();
        WaitForLobby();
        StepSeconds(20);
        Restart();
        WaitForLobby();
        StepSeconds(5);
        // Shutting down and committing come before the copy, so that what the game still held in
        // memory is in the folder too.
        Runtime.Shutdown();
        Prefs.Commit();
        played = writtenFiles.Where(folder.Exists).ToDictionary(name => name, name => folder.Read(name)!);
        Files = new MemoryStore();
        return played;
    }
}
