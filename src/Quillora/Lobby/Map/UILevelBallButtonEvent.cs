/*
 * Builds the ball of one level for an episode's path and answers its press. Build compares the
 * level with the player's current one to choose picture, tone, mark and marker, has Init add the
 * stars, and attaches the component to the tappable node. The look is settled at that moment,
 * while a press reads the player's level anew. A press then opens the start popup, handing it
 * GameStart as its action, and that starts the level.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Map;

/// <summary>One level on the map.</summary>
public sealed class UILevelBallButtonEvent(int level) : Component
{
    private const float Size = 82;

    private static readonly Dictionary<SeasonSpinEvent, string> seasonMarks = new()
    {
        [SeasonSpinEvent.BlackFriday] = "events/icon-sale",
        [SeasonSpinEvent.Christmas] = "items/gift@go",
        [SeasonSpinEvent.Valentine] = "items/heart",
    };

    private ControllerFirstLobby? _controllerFirstLobby;
    private ControllerLobbyAlertPoup? _controllerAlertPopup;
    private Node face = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>A level past the player's own, whose ball ignores a press.</summary>
    public bool IsAhead => level > Player.CurrentLevelNo;

    public static Node Build(int level)
    {
        var ball = new UILevelBallButtonEvent(level);
        // Counts the current level as ahead, unlike the IsAhead property, so that the level about
        // to be played can still carry its gift or season mark.
        bool isAhead = level >= Player.CurrentLevelNo;
        bool isTenth = level % 10 == 0;
        // The order of the cases matters. With the player at 20, level 30 is locked although it is
        // a tenth, 20 and 10 are hard rather than current or cleared, and 19 is cleared.
        var (picture, tone) = (level - Player.CurrentLevelNo) switch
        {
            > 0 => ("locked", Tone.Disabled),
            _ when isTenth => ("hard", Tone.Hard),
            0 => ("current", Tone.Go),
            _ => ("cleared", Tone.Title),
        };
        // With the player at 12, level 20 carries the gift unless all levels are cleared, 15
        // carries the season's picture, and 10 has nothing because it is passed. An event missing
        // from seasonMarks yields null, which leaves the ball unmarked.
        string? mark =
            !isAhead ? null
            : isTenth ? (Player.AllLevelCleared ? null : "items/gift")
            : level % 5 == 0 ? seasonMarks.GetValueOrDefault(SeasonSpinEventData.GetCurrentEvent())
            : null;

        var face = Surface($"map/ball-{picture}")
            .Sized(Size)
            .Holding(
                Line($"{level}", TextRole.Body)
                    .Named("TextLevel")
                    .Outlined(tone)
                    .Sized(62, 40)
                    .Pinned(Pin.Center, 0, 3),
                mark is null
                    ? null
                    : Picture(mark, 44).Named(isTenth ? "RewardBox" : "SeasonEvent").Pinned(Pin.TopRight, -8, -10),
                // On the ball's upper left rim, leaning in: the row above hangs its stars just over this ball, and
                // a marker standing on top would hide them.
                level == Player.CurrentLevelNo
                    ? LobbyScenery.Bobbing(
                        Picture("map/marker", 40, 50).Named("Current").Pinned(Pin.Center, -42, 14).Tilted(20),
                        5,
                        0.5f
                    )
                    : null
            );
        // Init hangs the stars on this field, so it has to be set first.
        ball.face = face;
        ball.Init(level);
        return Tappable(ball.OnPressLevelBallButton, face).Named($"{level}").Sized(Size).With(ball);
    }

    /// <summary>Shows the best stars that the level was ever won with, over the number.</summary>
    public void Init(int curlevel)
    {
        // A level without star data keeps its plain face.
        if (TXPuzzleData.Instance.GetStarData(curlevel) is not { } best)
            return;
        // Index 1 places the stars right after the number, before any mark or marker among the
        // face's children.
        face.AddChild(Stars(best.cnt, 28).Spaced(-4).Sized(90, 36).Pinned(Pin.Bottom, 0, 6)).SiblingIndex = 1;
    }

    public void OnPressLevelBallButton()
    {
        if (level > Player.CurrentLevelNo)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // Refresh comes before the creation, so it reaches only a controller left from an earlier
        // press of this ball; the first press just creates both.
        _controllerFirstLobby?.Refresh();
        _controllerFirstLobby ??= new ControllerFirstLobby();
        _controllerAlertPopup?.Refresh();
        _controllerAlertPopup ??= new ControllerLobbyAlertPoup();

        var data = new PopupDataGameStart { level = level, ready_from = "episode_ready" };
        PopupManager.Instance.Add(PopupType.PopupGameStart, data, enableBackCloseButton: false, actionEvent: GameStart);
        AppEventManager.Instance.SendAppEventReady("episode", level);
    }

    public void GameStart() => LobbyManager.StartLevel(level);
}
