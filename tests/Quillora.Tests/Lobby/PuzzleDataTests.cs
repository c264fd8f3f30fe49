/*
 * Covers the saved state behind the puzzle: which pieces are drawn, which are placed, and how
 * stars turn into points. The tests call the puzzle data directly, with no lobby on screen, and
 * two of them restart to see what was really stored.
 */
namespace Quillora.Tests.Lobby;

public class PuzzleDataTests : StateStory
{
    private static TXPuzzleData Puzzle => TXPuzzleData.Instance;

    [Fact]
    public void DrawsFillEachPictureInTurnUntilPiecesAndPricesRunOutTogether()
    {
        // The value is discarded, so this read matters only for its side effect, ahead of the
        // first price lookup.
        _ = Tables;
        while (Puzzle.GetCurrentNeedPieceIdx() != -1)
        {
            Puzzle.currentEpValue = Puzzle.currentEpisode;
            int index = Puzzle.GetPieceDataRandom(Puzzle.currentEpValue);
            Assert.Equal(
                (Puzzle.currentEpValue, index),
                (Puzzle._puzzleList[^1].stage, Puzzle._puzzleList[^1].puzzleIdx)
            );
            Puzzle.SaveCurrentNeedPieceIdx();
        }

        // Each price row names the episode its piece belongs to, so equal sequences mean that one
        // piece was drawn for each price, in the same order.
        Assert.Equal(
            Tables.m_dicTableCollectPiece.Values.Select(row => row.episode),
            Puzzle._puzzleList.Select(piece => piece.stage)
        );
        Assert.Distinct(Puzzle._puzzleList.Select(piece => (piece.stage, piece.puzzleIdx)));
        Assert.Equal(-1, Puzzle.GetPieceDataRandom(Puzzle.currentEpValue));
    }

    [Fact]
    public void AFinishedPictureAndThePiecesOfTheNextSurviveARestart()
    {
        Puzzle.NextEpisode();
        Puzzle.SaveGetPuzzleData(2, 5, false);
        Puzzle.SaveMatchingPuzzleData(2, 5, true);
        // Taking piece 5 again as unplaced neither adds it twice nor undoes its match, hence one
        // match and two pieces after the restart.
        Puzzle.SaveGetPuzzleData(2, 5, false);
        Puzzle.SaveGetPuzzleData(2, 0, false);
        Restart();

        Assert.Equal(
            """{"epipsodeInfo":[{"episode":1,"isClear":true},{"episode":2,"isClear":false}]}""",
            Prefs.GetString("EpisodeData")
        );
        Assert.Equal((2, 1, true), (Puzzle.currentEpisode, Puzzle.GetPuzzleMatch(), Puzzle.CheckCurrentEpisode(0)));
        Assert.Equal([5, 0], Puzzle.GetPieceData(2).Select(piece => piece.puzzleIdx));
    }

    [Theory]
    [InlineData("a", 3)]
    [InlineData("b", 0)]
    public void OnlyStarsBeyondALevelsBestCountAndThePagedLobbyAddsThemItself(string lobby, int points)
    {
        Player.adtest_type = lobby;
        // One star and then three both beat the best so far, and two does not. The second gain is
        // 3 - 1 = 2, which is what _getStarCnt holds.
        Assert.Equal([true, true, false], ((int[])[1, 3, 2]).Select(stars => Puzzle.SaveStarData(7, stars)));
        Assert.Equal(2, Player._getStarCnt);
        Restart();
        Assert.Equal((3, points), (Puzzle.GetStarData(7)!.cnt, Puzzle.GetStarPoint()));
    }
}
