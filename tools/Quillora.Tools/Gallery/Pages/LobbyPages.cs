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
            Popup("puzzle-piece", over: "Puzzle", open: () => HeadlessHost.Lobby.puzzle!.OnClickPuzzleGet()),
            Popup("puzzle-info", over: "Puzzle", open: () => HeadlessHost.Lobby.puzzle!.OnClickPuzzleInfo()),
            new("lobby-puzzle-reward", ChestOfAFinishedPicture),
            Popup("puzzle-view", over: "Puzzle", open: () => PopupPuzzleCompletedView.Show(1, isCompelect: true)),
            Popup("puzzle-unlock", over: "Puzzle", open: () => PopupPuzzleCollect.Show(2)),
            Popup("puzzle-completed", () => Open<PopupPuzzleCompleted>(PopupType.PopupPuzzleCompleted).Init(2, false)),
            Popup("collect-start", () => HeadlessHost.Lobby.blockCollect!.OnClickCollect()),
            Popup("collect-quit", () => Leave(PopupType.PopupBlockCollectQuit)),
            Popup("collect-over", () => Leave(PopupType.PopupBlockCollectOver)),
        ];

    /// <param name="drawn">The first picture's pieces drawn, of its four.</param>
    /// <param name="placed">How many of them, from the first, lie on the board.</param>
    private static HeadlessHost Enter(HeadlessHost host, Profile? profile = null, int[]? drawn = null, int placed = 1)
    {
        host.OpenLobby(
            profile ?? collector,
            () =>
            {
                var puzzle = TXPuzzleData.Instance;
                foreach (int piece in drawn ?? [0, 1, 3])
                    puzzle.SaveGetPuzzleData(1, piece, isMatch: piece < placed);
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

    /// <param name="over">
    /// The lobby's page it opens over, turned to and looked at first, as for the puzzle's popups that a player opens
    /// from its page: a piece drawn, the info, the finished picture and the next one unlocked.
    /// </param>
    private static Page Popup(string name, Action open, string? over = null) =>
        new(
            $"lobby-{name}",
            host =>
            {
                Enter(host);
                if (over is not null)
                {
                    host.TurnTo(over);
                    host.StepSeconds(2);
                }
                open();
                host.StepSeconds(2.5);
            }
        );

    private static T Open<T>(PopupType type)
        where T : Popup => (T)PopupManager.Instance.Open(type)!;

    /// <summary>
    /// A finished picture's chest as a player comes to it: the picture's last piece dragged home on the puzzle page, the
    /// chest flown in, and its Open pressed as soon as it takes a press.
    /// </summary>
    private static void ChestOfAFinishedPicture(HeadlessHost host)
    {
        Enter(host, drawn: [0, 1, 2, 3], placed: 3).TurnTo("Puzzle");
        host.StepSeconds(2);
        host.Drag(host.ScreenPointOf(host.Find("Piece 3")), host.ScreenPointOf(host.Find("Slot 3")));
        host.StepUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupPuzzleReward);
        host.ClickWhenReady("OnEventOK");
        host.StepSeconds(2.5);
    }

    private static void Leave(PopupType type)
    {
        PlayerDataManager.Instance._getCollectCnt = 34;
        Open<PopupBlockCollectLeave>(type).Init(isAchive: false);
    }
}
