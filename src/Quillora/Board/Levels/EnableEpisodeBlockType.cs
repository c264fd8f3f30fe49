namespace Quillora.Board.Levels;

/// <summary>The first episode in which each kind of block may appear. A reference for designers, never enforced.</summary>
public static class EnableEpisodeBlockType
{
    private const int TreasureEpisode = 45001;

    public static readonly Dictionary<IBlockType, int> dictEnableEpisode = Enum.GetValues<IBlockType>()
        .Except([IBlockType.DiggingBlock, IBlockType.GreenSlimeChild, IBlockType.DiggingBlank])
        .ToDictionary(
            kind => kind,
            kind =>
                kind is >= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G3
                    ? TreasureEpisode
                    : 0
        );

    /// <summary>Every block is open in every episode, whatever the table advises.</summary>
    public static bool IsEnable(IBlockType blockType, int episodeNo) => true;
}
