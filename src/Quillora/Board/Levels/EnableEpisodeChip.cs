namespace Quillora.Board.Levels;

/// <summary>The first episode in which each kind of chip may appear. A reference for designers, never enforced.</summary>
public static class EnableEpisodeChip
{
    public static readonly Dictionary<ChipType, int> dictEnableEpisode = EpisodeTable.AllOpenExcept(ChipType.Empty);

    public static bool IsEnable(ChipType chipType, int episodeNo) =>
        EpisodeTable.Allows(dictEnableEpisode, "ChipType", chipType, episodeNo);
}
