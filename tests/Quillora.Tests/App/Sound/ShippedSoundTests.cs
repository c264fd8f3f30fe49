/*
 * Checks the shipped sound clips as data: which ones exist, how loud and long they are, and
 * whether they start, end or loop without a click. Each test reads the shared library, and the
 * wave tests synthesize every clip into 16-bit samples interleaved by channel. No sound is played,
 * so timing is judged from the clips' lengths alone.
 */
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tests.App.Sound;

public sealed class ShippedSoundTests
{
    // 56 dB below full scale.
    private const int Inaudible = 50;

    /// <summary>
    /// Clips that are expected in the library in addition to the values of dicString and the
    /// promoted games' soundtracks. A new clip that is in none of these sources must be added here,
    /// or the comparison of names fails.
    /// </summary>
    private static readonly string[] PlayedByName =
    [
        "BGM",
        "BlockFestivalMod",
        "QL_Lobby_wheel_loop",
        "QL_Lobby_wheel_end",
    ];

    private static ClipLibrary Library => ClipLibrary.Shipped;

    /// <summary>
    /// Union drops repeats, so a clip shared by several ids is expected once, while two library
    /// clips of one name would fail. Both a missing and a surplus clip break the equality.
    /// </summary>
    [Fact]
    public void The_recipes_are_exactly_the_clips_that_the_game_names() =>
        Assert.Equal(
            SoundSFX
                .dicString.Values.Union(PlayedByName)
                .Union(PromotedGame.All.Select(game => game.Soundtrack))
                .Order(),
            Library.Clips.Select(clip => clip.Name).Order()
        );

    [Fact]
    public void Every_clip_is_audible_leaves_headroom_and_is_as_long_as_it_claims() =>
        Assert.All(
            Library.Clips,
            clip =>
            {
                short[] samples = clip.Synthesize();
                // The peak must lie between about 1,638 and 16,711 of 32,767.
                Assert.InRange(samples.Max(Math.Abs) / (float)short.MaxValue, 0.05f, 0.51f);
                Assert.Equal(clip.Length, (double)samples.Length / Mixer.Channels / Mixer.SampleRate, 0.001);
            }
        );

    [Fact]
    public void No_clip_clicks_at_its_edges_or_its_seam() =>
        Assert.All(
            Library.Clips,
            clip =>
            {
                Assert.Equal(
                    clip.Name == "BGM" || clip.Name.EndsWith("_loop", StringComparison.Ordinal),
                    clip.IsSeamless
                );
                // Keeps the samples whose index is a multiple of the channel count, which is the
                // first channel only.
                short[] left = [.. clip.Synthesize().Where((_, i) => i % Mixer.Channels == 0)];
                if (clip.IsSeamless)
                {
                    // The wave bends no more sharply across the seam than it does just before and after.
                    short[] around = [.. left[^64..], .. left[..64]];
                    // The second difference: 10, 20, 30 bends by 0, while 10, 20, 10 bends by 20.
                    // A steep but even slope therefore passes.
                    int Bend(int i) => Math.Abs(around[i - 1] - 2 * around[i] + around[i + 1]);
                    // Indexes 1 to 126 are those with a neighbour on both sides. The seam lies
                    // between 63 and 64, so only these two bends mix the end of the clip with its
                    // start, and they are kept out of the usual value.
                    int usual = Enumerable.Range(1, 126).Except([63, 64]).Max(Bend);
                    Assert.InRange(Math.Max(Bend(63), Bend(64)), 0, usual + 2);
                }
                else
                    Assert.All(
                        [.. left[..2], .. left[^16..]],
                        (short sample) => Assert.InRange(sample, -Inaudible, Inaudible)
                    );
            }
        );

    [Fact]
    public void The_level_jingle_ends_before_the_music_which_is_a_long_tune()
    {
        const float EarliestMusicStart = 2.7f;
        // Walks the enum by number, so every value between the two ends needs an entry in
        // dicString and a clip in the library.
        for (var id = SFXIndex.GameStartGoalTargetNormal; id <= SFXIndex.GameStartGoalTargetDigging; id++)
            Assert.InRange(Library.Find(SoundSFX.dicString[id])!.Length, 1, EarliestMusicStart);
        Assert.True(Library.Find("BGM")!.Length >= 60);
    }
}
