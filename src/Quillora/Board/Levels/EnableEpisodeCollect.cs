namespace Quillora.Board.Levels;

/// <summary>The first episode in which each collect goal may appear. A reference for designers, never enforced.</summary>
public static class EnableEpisodeCollect
{
    public static readonly Dictionary<CollectBlockType, int> dictEnableEpisode = EpisodeTable.AllOpenExcept(
        CollectBlockType.Max
    );

    public static bool IsEnable(CollectBlockType collectType, int episodeNo) =>
        EpisodeTable.Allows(dictEnableEpisode, "Collect", collectType, episodeNo);
}
