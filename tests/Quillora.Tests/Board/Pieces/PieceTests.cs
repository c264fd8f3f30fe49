/*
 * Checks the tables that turn the codes of a level into kinds of block, goal and chip, and the
 * helpers that make pieces from them. The code tests need no board: they read a code, or write a
 * kind out and read it back. The spawn tests first put pools or a registry below Stage.Root and
 * register templates, because the spawners look those up when they are called. Logged, from the
 * base class, lets one test see the messages left by lookups that find nothing.
 */
using Quillora.Tests.Board.Levels;

namespace Quillora.Tests.Board.Pieces;

public class PieceTests : LevelTest
{
    /// <summary>
    /// Longer codes refine shorter ones: O8.H2 is 22 and O8.H2.C1 is 25. The rows that expect 0 are
    /// codes with no kind: a missing part (O13), a part that is no number (O13.x) or a number
    /// without an entry (O13.9).
    /// </summary>
    [Theory]
    [InlineData("O3.4", 6)]
    [InlineData("O6.3.2", 18)]
    [InlineData("O8.H2", 22)]
    [InlineData("O8.H2.C1", 25)]
    [InlineData("O8.H3.B2", 32)]
    [InlineData("O8.S3.T1", 47)]
    [InlineData("O8.H1.T1", 48)]
    [InlineData("O8.H1.X9", 21)]
    [InlineData("O11.6.H3", 68)]
    [InlineData("O13.0", 69)]
    [InlineData("O14", 0)]
    [InlineData("O13", 0)]
    [InlineData("O13.x", 0)]
    [InlineData("O13.9", 0)]
    [InlineData("O11.1", 0)]
    public void BlockCodesNameTheirKind(string code, int kind) =>
        Assert.Equal(kind, (int)MapData.GetBlockTypeFromString(code));

    [Fact]
    public void EveryCodeThatIsWrittenReadsBack()
    {
        var blocks = Enum.GetValues<IBlockType>();
        // Pins exactly which kinds have no written form, so a new kind without a format fails here
        // instead of dropping out of the round trip below.
        Assert.Equal(
            [0, 2, 12, 13, 14, 19, 20, 37, 38, 41],
            blocks.Where(kind => MapData.GetBlockJsonFormat(kind) == "").Select(kind => (int)kind)
        );
        Assert.All(
            blocks.Where(kind => MapData.GetBlockJsonFormat(kind) != ""),
            kind => Assert.Equal(kind, MapData.GetBlockTypeFromString(MapData.GetBlockJsonFormat(kind)))
        );

        var goals = Enum.GetValues<CollectBlockType>()
            .Except([CollectBlockType.Null, CollectBlockType.QuilloraConnect, CollectBlockType.Max]);
        Assert.All(
            goals,
            goal =>
                Assert.Equal(
                    goal,
                    MapDataCollectBlock.GetCollectBlockTypeFromString(
                        MapDataCollectBlock.CollectBlockTypePrimitive(goal)
                    )
                )
        );

        // Tries 89 codes: E, and eight digits times eleven letters. The last letter is a space,
        // which Trim removes, so that bare codes such as N3 are tried too.
        string[] candidates =
        [
            "E",
            .. from digit in "01234567" from letter in "ABCDHLORVW " select $"N{digit}{letter}".Trim(),
        ];
        var chips = candidates.Where(code => MapData.GetChipTypeFromString(code) != ChipType.None).ToList();
        // The count matters because Assert.All passes on an empty list; without it, a reader that
        // knew no code would pass.
        Assert.Equal(35, chips.Count);
        // One chip code holds both type and colour, so it takes two reads to gather what the
        // writer needs.
        Assert.All(
            chips,
            code =>
                Assert.Equal(
                    code,
                    MapData.GetChipJsonFormat(MapData.GetChipTypeFromString(code), MapData.GetChipColorFromString(code))
                )
        );
    }

    [Fact]
    public void KindsWithoutAnEntrySaySo()
    {
        Assert.Equal("", SpawnStringBlock.Get((int)SpawnStringBlockType.SmallCandy));
        Assert.False(EnableEpisodeChip.IsEnable(ChipType.Empty, 5));
        Assert.True(EnableEpisodeCollect.IsEnable(CollectBlockType.Jelly, 0));
        // The whole log is compared, in order of the calls, so this also shows that the Jelly
        // lookup logged nothing.
        Assert.Equal(["not set string type", "dictEnableEpisode(ChipType) Empty key is null"], Logged);
    }

    [Fact]
    public void SpawnersTakeTheirTemplateFromTheirPool()
    {
        foreach (string pool in new[] { "Blocks", "GameEffect", "GamePlaying" })
            Stage.Root.AddChild(pool).Add(new Pool(pool));

        Expect("Blocks/EffHBombY", () => SpawnStringBlock.GetSpawnBlockObjectHBomb(2));
        Expect("Blocks/BringDownObjectBag", () => SpawnStringBlock.GetSpawnBlockObjectBringDown(1));
        Expect("GameEffect/EffRainbowThrow", () => SpawnStringEffect.GetSpawnEffectObjectRainbowThrow(5));
        Expect("GameEffect/Eff_jam_purple_attack", () => SpawnStringEffect.GetSpawnEffectObjectJamShoot(5));
        Expect("GameEffect/EffRemoveYarn", () => SpawnStringEffect.GetSpawnEffectObject(134));
        var outline = Expect("GamePlaying/Eff_board_light_04", () => SpawnStringGamePlaying.GetSpawnObject(0));

        // Clearing the slot's effects has to hand the outline back to its pool, not just drop it
        // from the list.
        new MapDataRotationSlot(false, 4, 4, 3, true) { listEffects = [outline] }.ClearEffects();
        Assert.False(GamePools.PoolGamePlaying.IsTaken(outline));

        static Node Expect(string path, Func<Node> spawn)
        {
            string name = path.Split('/')[1];
            // The template is registered under the last part of the path only; the pool's name in
            // front can come only from where the spawner put the node.
            Templates.Register(name, () => new Node(name));
            var node = spawn();
            Assert.Equal(path, node.Path);
            return node;
        }
    }

    [Fact]
    public void TheRegistryMakesANewPieceEachTime()
    {
        Stage
            .Root.AddChild("Registry")
            .Add(new ContentAssistant { cItems = [new(new Template("Wall", () => new Node("Wall")))] });
        var first = ContentAssistant.main.GetItem("Wall");
        var second = ContentAssistant.main.GetItem("Wall", new Vector2(3, 4), 90);

        Assert.NotSame(first, second);
        // zObj follows the latest piece made, here the second.
        Assert.Equal((second, new Vector2(3, 4), 90f), (ContentAssistant.main.zObj, second.Position, second.Rotation));
        Assert.Throws<ArgumentException>(() => ContentAssistant.main.GetItem("Moat"));
    }
}
