namespace Quillora.Lobby.Puzzle;

// What the collection stores. The field names, spelling and all, are the keys of the saved JSON.

/// <summary>A picture that has been begun.</summary>
public sealed class EpisodeInfo
{
    public int episode;
    public bool isClear;
}

/// <summary>A piece that has been drawn, and whether it lies on the board.</summary>
public sealed class PuzzleInfo
{
    /// <summary>Its episode.</summary>
    public int stage;
    public int puzzleIdx;
    public bool isMatch;
}

/// <summary>The most stars won in a level.</summary>
public sealed class StarInfo
{
    public int lv;
    public int cnt;
}

/// <summary>The content of "EpisodeData".</summary>
public sealed record MainEpisodeInfo(List<EpisodeInfo>? epipsodeInfo);

/// <summary>The content of "PuzzleData".</summary>
public sealed record MainPuzzleInfo(List<PuzzleInfo>? mainInfo);

/// <summary>The content of "StarData".</summary>
public sealed record MainStarInfo(List<StarInfo>? starInfo);

/// <summary>Writes the begun pictures: it adds one to the list and gives the stored text of the whole list.</summary>
public static class PuzzleEpisodeData
{
    public static void SetEpisodeData(List<EpisodeInfo> list, int epixode, bool isClear) =>
        list.Add(new EpisodeInfo { episode = epixode, isClear = isClear });

    public static string SaveToString(List<EpisodeInfo> list) => WireJson.Write(new MainEpisodeInfo(list));
}

/// <summary>Writes the drawn pieces, as <see cref="PuzzleEpisodeData"/> writes the pictures.</summary>
public static class PuzzleData
{
    /// <param name="idx">The piece's episode.</param>
    public static void SetPuzzleData(List<PuzzleInfo> list, int idx, int puzzleidx, bool isMatch) =>
        list.Add(
            new PuzzleInfo
            {
                stage = idx,
                puzzleIdx = puzzleidx,
                isMatch = isMatch,
            }
        );

    public static string SaveToString(List<PuzzleInfo> list) => WireJson.Write(new MainPuzzleInfo(list));
}

/// <summary>Writes the best stars of the levels, as <see cref="PuzzleEpisodeData"/> writes the pictures.</summary>
public static class GameStarData
{
    public static void SetStarData(List<StarInfo> list, int lv, int cnt) =>
        list.Add(new StarInfo { lv = lv, cnt = cnt });

    public static string SaveToString(List<StarInfo> list) => WireJson.Write(new MainStarInfo(list));
}
