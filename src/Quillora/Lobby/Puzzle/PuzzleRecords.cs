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
