namespace Quillora.Tools.Gallery.Pages;

internal sealed class LobbyPages : IGalleryArea
{
    private static readonly Profile collector = Profile.MidGame with { Level = 50, StarPoints = 3 };

    public IEnumerable<Page> Pages =>
        [
            new("lobby-new-player", host => host.OpenLobby(Profile.New)),
            new("lobby-home", host => Enter(host)),
            new("lobby-map", host => Enter(host).TurnTo("Map")),
            // The first level of a stretch, straight under the one before it.
            new("lobby-map-turn", host => Settle(host, Profile.MidGame with { Level = 45 }).TurnTo("Map")),
            new("lobby-puzzle", host => Enter(host).TurnTo("Puzzle")),
            new("lobby-puzzle-empty", host => Settle(host, Profile.MidGame with { Level = 50 }).TurnTo("Puzzle")),
            new("lobby-classic", host => Enter(host, Profile.OlderLobby)),
            new("lobby-puzzle-tutorial", FirstStars),
            PuzzlePopup("puzzle-piece", () => HeadlessHost.Lobby.puzzle!.OnClickPuzzleGet()),
            PuzzlePopup("puzzle-info", () => HeadlessHost.Lobby.puzzle!.OnClickPuzzleInfo()),
            Popup("puzzle-reward", OpenChest),
            PuzzlePopup("puzzle-view", () => PopupPuzzleCompletedView.Show(1, isCompelect: true)),
            PuzzlePopup("puzzle-unlock", () => PopupPuzzleCollect.Show(2)),
            Popup("puzzle-completed", () => Open<PopupPuzzleCompleted>(PopupType.PopupPuzzleCompleted).Init(2, false)),
            Popup("collect-start", () => HeadlessHost.Lobby.blockCollect!.OnClickCollect()),
            Popup("collect-quit", () => Leave(PopupType.PopupBlockCollectQuit)),
            Popup("collect-over", () => Leave(PopupType.PopupBlockCollectOver)),
        ];

    private static HeadlessHost Enter(HeadlessHost host, Profile? profile = null)
    {
        host.OpenLobby(
            profile ?? collector,
            () =>
            {
                var puzzle = TXPuzzleData.Instance;
                foreach (int piece in (int[])[0, 1, 3])
                    puzzle.SaveGetPuzzleData(1, piece, isMatch: piece == 0);
                foreach (int level in Enumerable.Range(41, 9))
                    puzzle.SaveStarData(level, 1 + level % 3);
                PlayerDataManager.Instance._getStarCnt = 0;
            }
        );
        return Settle(host);
    }

    private static HeadlessHost Settle(HeadlessHost host, Profile? profile = null)
    {
        if (profile is not null)
            host.OpenLobby(profile);
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(0.5);
        return host;
    }

    private static void FirstStars(HeadlessHost host)
    {
        host.OpenLobby(Profile.New, () => PlayerDataManager.Instance._getStarCnt = 3);
        host.StepSeconds(5);
    }

    private static Page Popup(string name, Action open) =>
        new(
            $"lobby-{name}",
            host =>
            {
                Enter(host);
                open();
                host.StepSeconds(2.5);
            }
        );

    /// <summary>
    /// A popup of the puzzle over its page, where a player draws a piece, asks how it works or finishes a picture, once
    /// the page has come in and been looked at. The chest's is shown over the home page: its page moves on to the next
    /// episode in the frame that opens it, which a player's page does a second before, as the last piece lands.
    /// </summary>
    private static Page PuzzlePopup(string name, Action open) =>
        new(
            $"lobby-{name}",
            host =>
            {
                Enter(host).TurnTo("Puzzle");
                host.StepSeconds(2);
                open();
                host.StepSeconds(2.5);
            }
        );

    private static T Open<T>(PopupType type)
        where T : Popup => (T)PopupManager.Instance.Open(type)!;

    private static void OpenChest()
    {
        TXPuzzleData.Instance.NextEpisode();
        Open<PopupPuzzleReward>(PopupType.PopupPuzzleReward).OnEventOK();
    }

    private static void Leave(PopupType type)
    {
        PlayerDataManager.Instance._getCollectCnt = 34;
        Open<PopupBlockCollectLeave>(type).Init(isAchive: false);
    }
}
