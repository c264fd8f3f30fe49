/*
 * Builds tables that open each enum value but one from episode 0, and checks an episode against
 * such a table.
 */
namespace Quillora.Board.Levels;

/// <summary>What the tables of first episodes share.</summary>
internal static class EpisodeTable
{
    public static Dictionary<T, int> AllOpenExcept<T>(T leftOut)
        where T : struct, Enum => Enum.GetValues<T>().Except([leftOut]).ToDictionary(kind => kind, _ => 0);

    public static bool Allows<T>(Dictionary<T, int> table, string tableName, T kind, int episodeNo)
        where T : struct, Enum
    {
        if (table.TryGetValue(kind, out int firstEpisode))
            return episodeNo >= firstEpisode;
        // A kind without an entry, such as the one left out, is refused at any episode.
        Logger.Warning($"dictEnableEpisode({tableName}) {kind} key is null");
        return false;
    }
}
