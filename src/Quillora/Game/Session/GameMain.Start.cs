namespace Quillora.Game;

// From the scene's first frame to the first swap.
public partial class GameMain
{
    private const int RewardedMoves = 3;

    /// <summary>The jingle of each goal, and its length, after which the music starts.</summary>
    private static readonly Dictionary<GoalTarget, (SFXIndex Sound, float Seconds)> startJingles = new()
    {
        [GoalTarget.Score] = (SFXIndex.GameStartGoalTargetNormal, 3.6f),
        [GoalTarget.BringDown] = (SFXIndex.GameStartGoalTargetBringDown, 3.6f),
        [GoalTarget.Quillora] = (SFXIndex.GameStartGoalTargetQuillora, 3.6f),
        [GoalTarget.RescueVS] = (SFXIndex.GameStartGoalTargetVS, 4.366f),
        [GoalTarget.RescueGingerMan] = (SFXIndex.GameStartGoalTargetGingerman, 4.366f),
        [GoalTarget.Jelly] = (SFXIndex.GameStartGoalTargetJelly, 2.7f),
        [GoalTarget.Digging] = (SFXIndex.GameStartGoalTargetDigging, 2.7f),
    };

    /// <summary>The level was started from the editor.</summary>
    public static bool IsTestPlay => SceneControlManager.Instance.OldSceneType == SceneType.MapTool;

    public void StartProto(int level) => StartProto(MapData.main = new MapData(level));

    public void StartProto(MapData mapData)
    {
        NetRequestLevelClearRateLog.RequestLevelStart(
            MapData.main.gid,
            GetConvertLogPrevBooster(),
            mapData.moveCount,
            GlobalSetting.MapVersion,
            OnStartCompleteServer
        );
        MapData.main = mapData;
        mapData.currentBoardDataIndex = mapData.currentLineDataIndex = 0;
        isRecvLevelFailBonus = IsEnableBlockFestivalMod = false;

        // An ad watched in an earlier level's start message pays for that level only.
        PopupGameMessageStart.GetMoveCountByAD = false;
        AppEventManager.m_TempBox.InitGamePlay();

        BoardManager.main.StartBoard();
        StartSession(mapData.target, Limitation.Moves);
        SetMoveBudget(mapData);
        if (IsTestPlay)
            ProcessAfterOnMessageStartCompleted();
        else
            PopupManager.Instance.Open(
                PopupType.PopupGameMessageStart,
                true,
                OnMessageStartCompleted,
                enableBlocking: false
            );

        CPanelGameUI.Instance.ShowUITween();
        PlayStartJingle(mapData.target);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, mapData.gid);
        ZoomIn();
        InitBlockFestivalModSprites();
        isGameEnd = false;
        CheckPartyTimeEvent();
        SendAppEvent();
        rewardAdCount = 0;
    }

    public void OnMessageStartCompleted()
    {
        CPanelGameUI.Instance.UpdateTextBoosterCount();
        ProcessAfterOnMessageStartCompleted();
    }

    public void SkipTutorial()
    {
        isPlaying = true;
        ProcessAfterOnMessageStartCompleted();
    }

    public void ProcessAfterOnMessageStartCompleted()
    {
        var level = MapData.main;
        if (level.target == GoalTarget.Jelly)
        {
            BoardManager.main.GenerateJellyFirst();
            BoardManager.main.GenerateEmptyTile();
        }

        var isRoad = level.target == GoalTarget.Quillora;
        if (isRoad)
            isPlaying = false;
        StartRoutine(firstDyanmicBoard(isRoad ? 1 : 0));

        foreach (var page in PopupLiteTutorial.PagesOf(level.gid))
            PopupLiteTutorial.OpenUnlessSeen(page);

        if (rewardMove3ByADStart)
        {
            rewardMove3ByADStart = false;
            CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, RewardedMoves, false);
        }

        if (IsEnableBlockFestivalMod)
        {
            StartRoutine(ShowTextEffect(SpawnStringEffectType.TextEffectBlockFestival));
            StartRoutine(RunBlockFestivalMod(showTextEffectBaseDelayTime));
        }
    }

    private static void PlayStartJingle(GoalTarget target)
    {
        Sounds.StopMusic();
        if (startJingles.TryGetValue(target, out var jingle))
            SoundSFX.Play(jingle.Sound);
        Sounds.PlayMusic("BGM", jingle.Seconds);
    }

    private void ZoomIn()
    {
        var board = BoardManager.main.slotGroup!;
        StartRoutine(WarmAtRest(board, board.LocalScale));
        WarmWhatComesIn();
        doingStartCameraTween = true;
        ZoomFrom(board, 0.7f).OnComplete(() => doingStartCameraTween = false);
        ZoomFrom(UIGameBG.Node, 1.3f);

        static Tween ZoomFrom(Node node, float scale)
        {
            var own = node.LocalScale;
            node.LocalScale = new Vector2(scale);
            return node.TweenScale(own, 0.8f).Ease(Ease.OutQuad).Delay(0.1f);
        }
    }

    /// <summary>
    /// The start message and the HUD's goals come in as the zoom settles, sliding, at the size they have now. What they
    /// show, the goals' pictures and the texts, is made meanwhile, so that the frames in which they arrive need not.
    /// </summary>
    private static void WarmWhatComesIn()
    {
        if (PopupManager.Instance.CurrentPopup is PopupGameMessageStart message)
            Renderer.Warm(message.Node);
        Renderer.Warm(CPanelGameUI.Instance.varPortrait.ObjCollectParent);
    }

    /// <summary>
    /// While the board grows into place it is drawn from whatever rasters there are; at rest each piece wants one of its
    /// own size. The camera frames a new board at the end of the frame that built it, so from the next frame on the
    /// pieces' sizes at rest are known: they are asked for then, and made on another thread, and the frames in which the
    /// zoom settles and the chips land have less to do.
    /// </summary>
    private static Routine WarmAtRest(Node board, Vector2 resting)
    {
        yield return Wait.Frame;
        if (!board.Exists() || board.LocalScale.X == 0)
            yield break;
        var pixels = Camera.Main.PixelsPerUnit / Display.ArtScale * MathF.Abs(resting.X / board.LocalScale.X);
        var plainChips = Fx.ChipPalettes.ToDictionary(ChipTemplates.PlainSpriteOf);
        Dictionary<string, float> palettes = [];
        foreach (var renderer in board.FindAllBelow<SpriteRenderer>())
        {
            if (renderer.Sprite is not { Name.Length: > 0, Size: { X: > 0, Y: > 0 } own } sprite)
                continue;
            var shown = (renderer.Size ?? own * renderer.Scale) / own * Vector2.Abs(renderer.Node.WorldScale);
            var scale = MathF.Max(shown.X, shown.Y) * pixels * Landed(renderer.Node);
            if (renderer.Sheet is { } sheet && sheet.Has(sprite))
                sheet.Warm(scale);
            else
                Sprite.Warm([sprite.Name], scale);
            if (plainChips.TryGetValue(sprite.Name, out var palette))
                palettes[palette] = scale;
        }

        // The first matches make specials in the colours on the board, which are drawn at a chip's size.
        foreach (var (shade, scale) in palettes)
            Sprite.Warm(ChipTemplates.SpecialSpritesOf(shade), scale);
        // They are born, burst, and their scores rise from where they were.
        SpecialEffects.WarmBirths(palettes.Keys);
        SpecialEffects.WarmBursts(palettes.Keys);
        ScoreEffect.WarmDigits(main.GameEffectCamera.PixelsPerUnit);

        // The largest pictures of all: what the boosters and the combinations of specials show.
        BoosterEffects.WarmAhead();
        CombinationEffects.WarmAhead();
        // What the popups that end the level show, and the next level's start popup, which follows a win.
        Sprite.ReadAhead(Kit.LandscapeArt);
        Sprite.ReadAhead(PopupGameStart.Art);
        // And the code they run, and the writer of the level's record and what it says.
        LobbyWarming.BeginInLevel(PutEndRecordTogether);

        // Reading allocates a good deal, and what it made is still young when the board first rests, the moment after
        // which a popup may open over it (the next level's start popup follows a win so). Once the reading is done, the
        // first generation is collected in the first frame in which the board waits for the player with no popup
        // open, in which nothing moves, rather than in whatever frame next fills it, such as the popup's first.
        while (Renderer.HasWarmingLeft || !WaitsForPlayer())
            yield return Wait.Frame;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);

        static bool WaitsForPlayer() =>
            ControlAssistant.AcceptsSwap
            && main is { flyingChipCount: 0, doingStartCameraTween: false }
            && PopupManager.Instance.OpenedPopups.Count == 0;

        // A chip comes onto the board falling, and swells a little as it lands.
        static float Landed(Node piece) =>
            piece.FindAbove<Chip>() is { Node.LocalScale.X: not 0 and var scale }
                ? Chip.baseScale.X / MathF.Abs(scale)
                : 1;
    }
}
