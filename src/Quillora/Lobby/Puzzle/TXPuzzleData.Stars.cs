namespace Quillora.Lobby.Puzzle;

// Each level's best stars, the star points they become, and the price of a draw.
public partial class TXPuzzleData
{
    private const string KeyStars = "StarData";
    private const string KeyStarPoints = "StarPoint";
    private const string KeyNextDraw = "NeedPieceIdx";

    public readonly List<StarInfo> _starList = [];

    /// <summary>How many draws have a price.</summary>
    public int _maxStarLevel => ServerDataTable.Instance.GetMaxEpisode()?.id ?? 0;

    /// <summary>The number of the next draw, from 1, which is the id of the row that prices it.</summary>
    public int NextDraw => Math.Max(Prefs.GetInt(KeyNextDraw, 1), 1);

    public int GetStarPoint() => Prefs.GetInt(KeyStarPoints);

    /// <summary>Adds to the star points; a draw passes minus its price.</summary>
    public void SaveStarPoint(int value) => Prefs.SetInt(KeyStarPoints, GetStarPoint() + value);

    /// <summary>The price of the next draw, or -1 when there are no more.</summary>
    public int GetCurrentNeedPieceIdx() => NextDraw > _maxStarLevel ? -1 : GetNeedPieceIdx(NextDraw);

    public int GetNeedPieceIdx(int idx) => ServerDataTable.Instance.GetTableSpecCollectPiece(idx)?.star ?? -1;

    public void SaveCurrentNeedPieceIdx() => Prefs.SetInt(KeyNextDraw, NextDraw + 1);

    /// <summary>Whether the points cover the price, which they also do when no draw is left.</summary>
    public bool isOpenPuzzle()
    {
        Logger.Info($"{GetStarPoint()}/{GetCurrentNeedPieceIdx()}");
        return GetStarPoint() >= GetCurrentNeedPieceIdx();
    }

    public StarInfo? GetStarData(int lv) => _starList.Find(entry => entry.lv == lv);

    /// <summary>Records a win's stars. Only those beyond the level's best become points.</summary>
    /// <returns>Whether the best rose.</returns>
    public bool SaveStarData(int lv, int cnt)
    {
        var best = GetStarData(lv);
        if (best?.cnt >= cnt)
            return false;

        var player = PlayerDataManager.Instance;
        player._getStarCnt = cnt - (best?.cnt ?? 0);
        if (best is null)
            GameStarData.SetStarData(_starList, lv, cnt);
        else
            best.cnt = cnt;
        Prefs.SetString(KeyStars, GameStarData.SaveToString(_starList));

        // Otherwise the paged lobby adds them, as it flies them to the puzzle button.
        if (currentEpisode > _maxPuzzleLevel || player.adtest_type == "a")
            SaveStarPoint(player._getStarCnt);
        return true;
    }
}
