namespace Quillora.Lobby.Puzzle;

/// <summary>The puzzle collection: stars buy random pieces, and a finished picture opens the next episode.</summary>
public sealed partial class TXPuzzleData : MonoSingleton<TXPuzzleData>
{
    private const string KeyEpisodes = "EpisodeData";
    private const string KeyPieces = "PuzzleData";

    // Pieces on a side, for each picture. The CollectPiece table needs a price for every piece.
    private static readonly int[] pictureSides = [2, 3, 3, 4, 4, 4];

    public readonly List<EpisodeInfo> _episodeList = [];
    public readonly List<PuzzleInfo> _puzzleList = [];
    public readonly List<EpisodeSlot> _episodeSlotList = [];

    /// <summary>The whole pictures, episode 1 first.</summary>
    public readonly Sprite[] _sprEpisodeFull =
    [
        .. pictureSides.Select((_, i) => Sprite.Named($"puzzle/picture-{i + 1}")),
    ];
    private readonly Dictionary<int, SprPieceInfo> _pieceDic = [];

    /// <summary>The pieces last asked for through <see cref="GetCurrentEpisodeData"/>.</summary>
    public List<PuzzleInfo> _cueentEipsodeData = [];

    /// <summary>The episode being assembled; above <see cref="_maxPuzzleLevel"/> once all are finished.</summary>
    public int currentEpisode;

    /// <summary>The episode that a draw is aimed at. It runs ahead when the current one has no piece left to draw.</summary>
    public int currentEpValue;

    public int _maxPuzzleLevel => _pieceDic.Count;

    public SprPieceInfo? GetPieceResourceInfo(int idx) => _pieceDic.GetValueOrDefault(idx);

    public SprPieceInfo? GetPieceGetResourceInfo(int idx) => GetPieceResourceInfo(idx);

    /// <summary>An episode's pieces, in the order they were drawn.</summary>
    public List<PuzzleInfo> GetPieceData(int episode) => _puzzleList.FindAll(piece => piece.stage == episode);

    public void GetCurrentEpisodeData(int idx) => _cueentEipsodeData = GetPieceData(idx);

    /// <summary>How many pieces of the current picture lie on the board.</summary>
    public int GetPuzzleMatch() => _puzzleList.Count(piece => piece.stage == currentEpisode && piece.isMatch);

    /// <summary>Draws a missing piece of episode <paramref name="cnt"/>, or of the next one that misses any.</summary>
    /// <returns>Its index, or -1 when no picture is left.</returns>
    public int GetPieceDataRandom(int cnt)
    {
        for (; GetPieceResourceInfo(cnt) is { } picture; cnt = ++currentEpValue)
        {
            int[] missing =
            [
                .. Enumerable.Range(0, picture._sprPiece.Length).Where(index => FindPiece(cnt, index) is null),
            ];
            if (missing.Length == 0)
                continue;
            int drawn = Chance.Play.Pick(missing);
            SaveGetPuzzleData(cnt, drawn, false);
            return drawn;
        }
        return -1;
    }

    public void SaveGetPuzzleData(int stage, int puzzleIdx, bool isMatch)
    {
        if (FindPiece(stage, puzzleIdx) is null)
            PuzzleData.SetPuzzleData(_puzzleList, stage, puzzleIdx, isMatch);
        StorePieces();
    }

    public void SaveMatchingPuzzleData(int stage, int puzzleIdx, bool isMatch)
    {
        if (FindPiece(stage, puzzleIdx) is not { } piece)
            return;
        piece.isMatch = isMatch;
        StorePieces();
    }

    public void RemovePuzzleData(int stage, int puzzleIdx)
    {
        if (FindPiece(stage, puzzleIdx) is { } piece)
            _puzzleList.Remove(piece);
        StorePieces();
    }

    /// <summary>Whether the episode at this position, from 0, is finished.</summary>
    public bool CheckCurrentEpisode(int episode) => _episodeList.ElementAtOrDefault(episode)?.isClear == true;

    public void SaveEpisode(int stage, bool isClear)
    {
        PuzzleEpisodeData.SetEpisodeData(_episodeList, stage, isClear);
        Prefs.SetString(KeyEpisodes, PuzzleEpisodeData.SaveToString(_episodeList));
    }

    /// <summary>It is stored by the next <see cref="SaveEpisode"/>.</summary>
    public void EpisodeClear(int episode) => _episodeList.Find(entry => entry.episode == episode)?.isClear = true;

    public void NextEpisode()
    {
        EpisodeClear(currentEpisode);
        SaveEpisode(++currentEpisode, false);
        // This service outlives the lobby, whose list items go with it.
        _episodeSlotList.RemoveAll(slot => !slot.Exists());
        foreach (var slot in _episodeSlotList)
            slot.onUpdateItem(slot._idx);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (i, side) in pictureSides.Index())
            _pieceDic[i + 1] = new SprPieceInfo(i + 1, side, _sprEpisodeFull[i]);

        _episodeList.AddRange(
            Stored<MainEpisodeInfo, EpisodeInfo>(KeyEpisodes, all => all.epipsodeInfo)
                .Where(entry => entry.episode >= 1)
        );
        _puzzleList.AddRange(
            Stored<MainPuzzleInfo, PuzzleInfo>(KeyPieces, all => all.mainInfo).Where(IsPartOfAPicture)
        );
        _starList.AddRange(Stored<MainStarInfo, StarInfo>(KeyStars, all => all.starInfo));

        if (_episodeList.TrueForAll(entry => entry.isClear))
            SaveEpisode(_episodeList.Count + 1, false);
        currentEpValue = currentEpisode = _episodeList.First(entry => !entry.isClear).episode;
    }

    // A value that is missing or damaged is an empty list.
    private static IEnumerable<T> Stored<TAll, T>(string key, Func<TAll, List<T>?> entries)
        where TAll : class =>
        WireJson.Read<TAll>(Prefs.GetString(key)) is { } all ? entries(all)?.OfType<T>() ?? [] : [];

    private bool IsPartOfAPicture(PuzzleInfo piece) =>
        piece.puzzleIdx >= 0 && piece.puzzleIdx < GetPieceResourceInfo(piece.stage)?._sprPiece.Length;

    private PuzzleInfo? FindPiece(int stage, int puzzleIdx) =>
        _puzzleList.Find(piece => piece.stage == stage && piece.puzzleIdx == puzzleIdx);

    private void StorePieces() => Prefs.SetString(KeyPieces, PuzzleData.SaveToString(_puzzleList));
}
