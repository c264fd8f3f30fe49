/*
 * Checks that preferences come back whole after a restart, an interrupted commit, a slow disk or a
 * damaged file. Values are set, Step ends the frame they belong to, and Reopen drops the running
 * state and loads again from disk. Between the main file and its backup, one full set of values
 * has to remain.
 */
namespace Quillora.Engine.Tests.Storage;

public sealed class PrefsTests : DiskTest
{
    public static IEnumerable<object[]> Interruptions =>
        from file in new[] { PrefsFile.Name, PrefsFile.BackupName }
        from step in Enum.GetValues<WriteStep>()
        select new object[] { file, (int)step };

    [Fact]
    public void EveryKindOfValueSurvivesARestart()
    {
        float[] floats = [0.1f, 3, -1e30f, float.NaN, float.NegativeInfinity];
        foreach (var (index, value) in floats.Index())
            Prefs.SetFloat($"float {index}", value);
        Prefs.SetInt("int", int.MinValue);
        Prefs.SetLong("long", long.MaxValue - 1);
        Prefs.SetBool("flag", true);
        Prefs.SetString("text", "\"한글\"\n");
        Prefs.SetInt("gone", 1);
        Step();
        Prefs.Delete("gone");
        Step();

        Reopen();

        Assert.Equal(floats, floats.Select((_, index) => Prefs.GetFloat($"float {index}")));
        Assert.Equal(int.MinValue, Prefs.GetInt("int"));
        Assert.Equal(long.MaxValue - 1, Prefs.GetLong("long"));
        Assert.True(Prefs.GetBool("flag"));
        Assert.Equal("\"한글\"\n", Prefs.GetString("text"));
        Assert.False(Prefs.Has("gone"));
        // A value of another kind, or a long too large for an int, gives the fallback.
        Assert.Equal(
            (7, 7, "none"),
            (Prefs.GetInt("text", 7), Prefs.GetInt("long", 7), Prefs.GetString("int", "none"))
        );
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void ACommitInterruptedAtAnyStepKeepsAFramesChangesTogether(string file, int step)
    {
        Buy(coins: 100, hammers: 0);
        DataFolder.Flush();
        var isDead = false;
        Store.BeforeStep = (name, next) =>
        {
            // Once the chosen step is reached isDead stays true, so later steps fail as well, as
            // after a power cut.
            if (isDead |= (name, next) == (file, (WriteStep)step))
                throw new IOException("The power is gone.");
        };

        Buy(coins: 40, hammers: 1);
        Reopen();

        Assert.True(isDead);
        // The main file is written first: cut off there, the old pair stays; cut off in the
        // backup, the new pair is already in place.
        Assert.Equal(file == PrefsFile.Name ? (100, 0) : (40, 1), (Prefs.GetInt("coins"), Prefs.GetInt("hammers")));
    }

    [Fact]
    public void ASlowDiskHoldsUpNoFrameAndGetsTheLatestValues()
    {
        using var disk = new ManualResetEventSlim();
        var gaveUp = false;
        // Holds the writer until the 50 frames are over. If a frame waited for the disk, this wait
        // would run out after 5 seconds and set gaveUp.
        Store.BeforeStep = (_, _) => gaveUp = gaveUp || !disk.Wait(TimeSpan.FromSeconds(5));

        for (var coins = 1; coins <= 50; coins++)
            Buy(coins, hammers: 0);
        disk.Set();
        Reopen();

        Assert.False(gaveUp);
        Assert.Equal(50, Prefs.GetInt("coins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"coins\": {}}")]
    [InlineData("\0\0\0\0")]
    public void DamagedPreferencesAreSetAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        Buy(coins: 100, hammers: 2);

        for (var time = 1; time <= 2; time++)
        {
            // Damaged between the two runs, so that loading meets it. The second round shows that
            // the good copy outlives a recovery and that the next damaged file gets its own
            // number.
            Reopen(() => File.WriteAllText(OnDisk("prefs.json"), damage));

            Assert.Equal(100, Prefs.GetInt("coins"));
            Assert.Equal(damage, File.ReadAllText(OnDisk($"prefs.json.damaged-{time}")));
        }
    }

    private static void Buy(int coins, int hammers)
    {
        Prefs.SetInt("coins", coins);
        Prefs.SetInt("hammers", hammers);
        Step();
    }
}
