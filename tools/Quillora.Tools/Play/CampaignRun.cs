namespace Quillora.Tools.Play;

/// <summary>How one level of a campaign went.</summary>
public sealed record CampaignLevel(int Level, int Attempts, int Turns, double GameSeconds);

/// <summary>
/// One player who plays level after level the way a person does: from the lobby's level button through the start
/// popup, with the greedy bot on the board, taking the retry when a level is lost and Next when it is won, and
/// accepting whatever the lobby shows on the way back.
/// </summary>
public sealed class CampaignRun(HeadlessHost host, int seed)
{
    /// <summary>A level the bot cannot win in this many tries stops the campaign, as it would stop a player.</summary>
    public const int AttemptLimit = 30;

    private const int TurnLimit = 400;
    private const int PopupLimit = 12;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>Opens the game for a player who stands before <paramref name="level"/>.</summary>
    public void Open(int level)
    {
        if (level > 1)
            (Profile.MidGame with { Level = level, Coins = 0, Boosters = 0 }).Store();
        host.StartGame();
        AwaitLobby();
    }

    /// <summary>Plays the player's current level until it is won.</summary>
    public CampaignLevel PlayNext()
    {
        var level = PlayerDataManager.Instance.CurrentLevelNo;
        var startedAt = Clock.Time;
        FollowTheLobbyTo("GameStart");
        Press("GameStart");
        Press("OnEventButtonGamePlay");

        var turns = 0;
        for (var attempt = 1; attempt <= AttemptLimit; attempt++)
        {
            var session = AwaitAttempt();
            var bot = new Bot(host, Skill.Greedy, seed * 1000 + attempt);
            while (bot.PlayTurn())
                if (++turns > TurnLimit * attempt)
                    throw new StoryException($"Level {level} took {TurnLimit} turns without a result.");
            if (Bot.HasWon)
            {
                bot.WatchEndBonus();
                PassPopups(accept: true, until: () => Popups.CurrentPopup is PopupGameClearNew);
                host.ClickWhenReady("OnEventOK");
                // A bonus level's reward, and the like, come between Next and the lobby.
                PassPopups(
                    accept: true,
                    until: () =>
                        SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false }
                );
                AwaitLobby();
                // The game's last level stays on offer once it is won: there is no next one to open.
                if (PlayerDataManager.Instance.CurrentLevelNo <= level && level < ServerDataTable.MAX_LEVEL)
                    throw new StoryException($"Level {level} was won, but the lobby still offers it.");
                return new CampaignLevel(level, attempt, turns, Clock.Time - startedAt);
            }
            // Lost: turn down more moves, then take the retry.
            PassPopups(accept: false, until: () => Popups.CurrentPopup is PopupGameRestart);
            Press("OnClickRetry");
            host.StepUntil(() => GameMain.main != session || Popups.CurrentPopup is PopupFreeBooster);
            if (Popups.CurrentPopup is PopupFreeBooster)
                host.Press(Key.Escape);
        }
        throw new StoryException($"The bot did not win level {level} in {AttemptLimit} attempts.");
    }

    /// <summary>
    /// Takes what the lobby shows until the button can be pressed: its popups, and a tutorial that dims all but the
    /// button it points to, which is pressed as the player is asked to.
    /// </summary>
    private void FollowTheLobbyTo(string name)
    {
        for (var turn = 0; turn < PopupLimit; turn++)
        {
            PassPopups(accept: true, until: () => Popups.CurrentPopup is null);
            if (
                host.TryStepUntil(() => UiEvents.AreFlowing && host.TryFind(name) is { } node && host.CanReach(node), 5)
            )
                return;
            // The coin bar stays above every dim, and is not what a tutorial points to.
            var pointedAt = Monkey
                .Presses.UsableWidgets(host)
                .Find(widget => !widget.Node.Path.StartsWith("UIManager/", StringComparison.Ordinal));
            if (Popups.CurrentPopup is null && pointedAt is not null)
            {
                host.Click(pointedAt.Node);
                host.StepSeconds(2);
            }
        }
    }

    /// <summary>Clicks it once it can be, or says what stands in its way.</summary>
    private void Press(string name)
    {
        if (
            !host.TryStepUntil(() =>
                !SitThroughAd()
                && UiEvents.AreFlowing
                && host.TryFind(name) is { } node
                && host.CanReach(node)
                && Popups.CurrentPopup?.Node.IsTweening() != true
            )
        )
        {
            var popups = string.Join(", ", Popups.OpenedPopups.Select(popup => popup.m_PopupType));
            throw new StoryException(
                $"{name} cannot be pressed (popups: {popups}; input flowing: {UiEvents.AreFlowing}): "
                    + (host.TryFind(name) is { } node ? host.WhyUnreachable(node) : "there is none")
            );
        }
        host.Click(name);
    }

    /// <summary>An ad that stands over everything is watched to its end, or closed if it is not a rewarded one.</summary>
    /// <returns>Whether an ad was on screen.</returns>
    private bool SitThroughAd()
    {
        if (LiveReachable("AdOnward") is { } onward)
            host.Click(onward);
        else if (LiveReachable("AdClose") is { } close && !host.AdNetwork.Rewarded.IsOnScreen)
            host.Click(close);
        else if (LiveReachable("HouseAdClose") is { } promotion)
            host.Click(promotion);
        else
            return IsAdUp;
        host.Step();
        return true;
    }

    private bool IsAdUp =>
        host.IsAdOpen || host.TryFind("FullScreenAd") is not null || host.TryFind("HouseAdClose") is not null;

    private Node? LiveReachable(string name) => host.TryFind(name) is { } node && host.CanReach(node) ? node : null;

    private GameMain AwaitAttempt()
    {
        host.StepUntil(
            () =>
                SceneControlManager.Instance is { CurrentSceneType: SceneType.Game, IsLoadingScene: false }
                && GameMain.main is { isPlaying: true, isGameResult: false },
            HeadlessHost.HangSeconds,
            "the level to begin"
        );
        if (!host.TryWaitForRest(closePopups: true))
        {
            var party = PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>();
            throw new StoryException(
                $"Level {MapData.main.gid} did not come to rest as it began, with the boosters "
                    + $"{string.Join("", PlayerDataManager.Instance.runPreBooster.Select(on => on ? 1 : 0))} and "
                    + $"{party?.AchievementGoalCount ?? 0} party steps: {HeadlessHost.SessionState}; "
                    + HeadlessHost.BoardText()
            );
        }
        return GameMain.main;
    }

    private void AwaitLobby()
    {
        if (
            !host.TryStepUntil(
                () => SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false },
                HeadlessHost.HangSeconds
            )
        )
            throw new StoryException(
                $"The lobby did not come back; the scene is {SceneControlManager.Instance.CurrentSceneType}, the popups "
                    + $"{string.Join(", ", Popups.OpenedPopups.Select(popup => popup.m_PopupType))}: {HeadlessHost.SessionState}"
            );
        // The lobby's own popups come one after another once it has shown itself.
        host.StepSeconds(3);
    }

    /// <summary>Answers popups until the wanted one is on top: with their OK when accepting, else with their close.</summary>
    private void PassPopups(bool accept, Func<bool> until)
    {
        for (var popups = 0; ; popups++)
        {
            if (
                !host.TryStepUntil(
                    () => until() || Popups.CurrentPopup is not null || IsAdUp || host.Store.OpenProduct is not null,
                    HeadlessHost.HangSeconds
                )
            )
                throw new StoryException(
                    $"No popup came; the scene is {SceneControlManager.Instance.CurrentSceneType} (loading: "
                        + $"{SceneControlManager.Instance.IsLoadingScene}), input flowing: {UiEvents.AreFlowing}: "
                        + HeadlessHost.SessionState
                );
            if (until())
                return;
            if (popups == PopupLimit)
                throw new StoryException($"Popups kept coming; the last was {Popups.CurrentPopupType}.");
            if (host.Store.OpenProduct is not null)
            {
                // An accepted offer asks for money, which this player does not spend.
                host.CancelOpenPurchase();
                continue;
            }
            if (SitThroughAd())
                continue;
            var popup = Popups.CurrentPopup!;
            host.StepUntil(() => !popup.Node.IsTweening(), 30, $"{popup.Node.Path} to come to rest");
            if (WayOn(popup.Node, accept) is not { } way)
            {
                // A popup that offers no way on yet asks for a choice first, such as which chest to open.
                var choice =
                    Monkey.Presses.UsableWidgets(host).Find(widget => widget.Node.IsWithin(popup.Node))
                    ?? throw new StoryException($"{popup.Node.Path} has no OK, close or other button to press.");
                host.Click(choice.Node);
                host.StepSeconds(2);
                continue;
            }
            host.StepUntil(
                () => !popup.Node.IsLive || host.CanReach(way) && !popup.Node.IsTweening(),
                30,
                $"{way.Path} to be clickable"
            );
            if (popup.Node.IsLive)
                host.Click(way);
            host.StepSeconds(1);
        }
    }

    private static Node? WayOn(Node popup, bool accept)
    {
        string[] order = accept
            ? ["OnEventOK", "OnEventClose", Kit.CloseButtonName]
            : ["OnEventClose", Kit.CloseButtonName, "OnEventOK"];
        foreach (var name in order)
            if (popup.FindAllBelow<Button>().Find(button => button.Node.Name == name && button.IsLive) is { } found)
                return found.Node;
        return null;
    }
}
