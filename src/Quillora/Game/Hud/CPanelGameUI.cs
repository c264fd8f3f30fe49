/*
 * Runs the level's HUD: it builds the node tree, shows score and moves, and follows the shape of
 * the window. Layout must come first, since the score and move setters write into nodes made
 * there; Reset then loads a level's numbers. SetTargetScore only marks out a range, and OnUpdate
 * walks currentScore through it, with the setter refreshing text and stars at each step. A change
 * between portrait and landscape is noticed in OnUpdate and carried out by waitChangedOrientation,
 * while varPortrait does the placing.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>The level's display: moves, score, goals and boosters, and the room that they leave to the board.</summary>
public sealed partial class CPanelGameUI : CPanel
{
    private const int FewMoves = 5;
    /// <summary>
    /// The rate at which the count-up's share grows: at 4 per second it reaches 1, the whole way,
    /// after a quarter of a second.
    /// </summary>
    private const float ScoreCountsPerSecond = 4;

    private static readonly Color orangeColor = Color.Rgb(0xfff8c6);
    private static readonly Color purpleColor = Color.Rgb(0xcb24ff);
    private static readonly Color pinkColor = Color.Rgb(0xfe6bff);
    private static CPanelGameUI? instance;

    public readonly InGameUIOrientationPortrait varPortrait = new();
    public Node ObjTouchToSkipEndBonusTime = null!;
    public Tween? optionButtonTweener;

    private Gradient portraitMoveCountGradient = null!;
    private int oldScore;
    private int targetScore;
    private float lerpScoreTimeDuration;

    /// <summary>Null, with an error, outside a level.</summary>
    public static CPanelGameUI Instance
    {
        get
        {
            // A missing or destroyed instance is looked up on the stage and kept for later calls.
            // If none is found, the error is logged and null comes back in spite of the non-null
            // type.
            if (!instance.Exists() && (instance = Stage.Find<CPanelGameUI>()) is null)
                Logger.Error("CPanelGameUI instance is null");
            return instance!;
        }
    }

    public bool IsOrientationPortrait { get; private set; }

    /// <summary>The part of the screen, in pixels, that the HUD leaves to the board.</summary>
    public Box BoardScreenArea => varPortrait.BoardScreenArea;

    public int currentScore
    {
        get;
        private set
        {
            // Stars are worked out from the shown score, so they come up as the number counts, not
            // when the target is set.
            varPortrait.TextScore.Text = Utils.GetCurrencyNumberString(field = value);
            varPortrait.UpdateStarPoint(value);
        }
    }

    public int currentMoveCount
    {
        get;
        set
        {
            varPortrait.TextMoveCount.Text = $"{field = value}";
            // The colour depends on MapData.main, so the new level must be in place before its
            // move count is set.
            portraitMoveCountGradient.ChangeColor(orangeColor, IsHardLevel ? purpleColor : pinkColor);
            // The limit is inclusive: setting 5 throbs and 6 does not. Bonus time is left out.
            if (value <= FewMoves && !GameMain.main.isBonusTime)
                varPortrait.TextMoveCount.Node.Throb();
        }
    }

    /// <summary>
    /// Levels 10, 20, 30 and so on are hard; with no level loaded the answer is false.
    /// </summary>
    internal static bool IsHardLevel => MapData.main is { } level && level.gid % 10 == 0;

    /// <summary>The HUD's canvas, with its camera.</summary>
    public static Node Build() => new CPanelGameUI().Layout();

    public static string GetCollectIconNormalBlockName(string blockTypeName) => "UI/CollectIcon/" + blockTypeName;

    public void Reset(int startScore, int moveCount, int[] starPosition, MapDataCollectBlock[] collectBlocks, int gid)
    {
        // The star positions go in before the score, whose setter calls UpdateStarPoint.
        varPortrait.Reset(collectBlocks, starPosition, gid);
        // With all three equal, a count-up left over from before stops, because OnUpdate steps
        // only while the shown score is below the target.
        currentScore = targetScore = oldScore = startScore;
        currentMoveCount = moveCount;
    }

    /// <summary>
    /// A target set in the middle of a count-up starts from the number on screen, so the score does
    /// not jump. A target below that number leaves the display as it is.
    /// </summary>
    public void SetTargetScore(int targetScore) =>
        (lerpScoreTimeDuration, oldScore, this.targetScore) = (0, currentScore, targetScore);

    public void SetMoveCount(int moveCount) => currentMoveCount = moveCount;

    public void UpdateCollect(CollectBlockType collectBlockType, int count) =>
        varPortrait.UpdateCollect(collectBlockType, count);

    public void UpdateTextBoosterCount() => varPortrait.UpdateTextBoosterCount();

    public Vector2 GetCollectObjectPosition(CollectBlockType collectBlockType) =>
        varPortrait.GetCollectObjectPosition(collectBlockType);

    /// <summary>Where a collected piece flies to.</summary>
    public Vector2 GetCollectObjectGameCameraPosition(CollectBlockType collectBlockType) =>
        Node.ShownBy.WorldTo(GameMain.main.GameEffectCamera, GetCollectObjectPosition(collectBlockType));

    /// <summary>Always the origin: the camera brings the board into <see cref="BoardScreenArea"/>.</summary>
    public Vector2 GetBoardPosition() => Vector2.Zero;

    public void ShowUITween() => varPortrait.ShowUITween();

    public void HideUITween() => varPortrait.HideUITween();

    public void OnPressTouchToSkipGameEndBonus()
    {
        // Hiding the layer first keeps a second tap from asking for the skip again; its hint goes
        // with it through Companion.
        ObjTouchToSkipEndBonusTime.Active = false;
        GameMain.main.SkipGameEndBonus();
    }

    /// <summary>Moves the groups to their places for that shape of window. Nothing of the level is touched.</summary>
    public Routine waitChangedOrientation(bool isPortrait)
    {
        varPortrait.Node.Active = true;
        while (!varPortrait.IsInit)
            yield return Wait.Frame;
        // OnUpdate compares this value with the window, so from here on the change counts as done.
        IsOrientationPortrait = isPortrait;
        varPortrait.Arrange(isPortrait);
        foreach (var booster in varPortrait.boosterUI)
            booster.OrientationChange(isPortrait ? OrientationType.Portrait : OrientationType.Landscape);
        UpdateTextBoosterCount();
        yield return Wait.Frame;
        varPortrait.ReturnGoalEffects();
    }

    protected override void OnCreate()
    {
        instance = this;
        // Taken from the window at once, so that the first OnUpdate does not mistake the starting
        // shape for a change.
        IsOrientationPortrait = Display.IsPortrait;
    }

    protected override void OnStart()
    {
        SetActiveButtonAdBooster(true);
        StartRoutine(waitChangedOrientation(Display.IsPortrait));
    }

    protected override void OnUpdate()
    {
        // The base class advances the panel's show and hide clips here; without this call they
        // would stand still.
        base.OnUpdate();
        if (IsOrientationPortrait != Display.IsPortrait)
            StartRoutine(waitChangedOrientation(Display.IsPortrait));
        if (currentScore < targetScore)
        {
            // From 100 to 500 with a share of 0.5 this shows 300. The share is capped at 1, and
            // the double keeps large scores exact, so the last step lands on the target and ends
            // the count.
            currentScore = oldScore + (int)((targetScore - oldScore) * (double)Math.Min(lerpScoreTimeDuration, 1));
            lerpScoreTimeDuration += Clock.Delta * ScoreCountsPerSecond;
        }
    }

    private Node Layout()
    {
        var layout = varPortrait.Build(BuildAdBooster());
        portraitMoveCountGradient = varPortrait.TextMoveCount.Node.Add(new Gradient { Offset = 0.8f });
        // The hint sits in the footer, away from the layer that takes the touch, so Companion has
        // to tie its visibility to that layer.
        varPortrait.AddFooter(Tag(Text("HUD_SKIP")).Pulsing().Hidden().Into(out Node hint));
        ObjTouchToSkipEndBonusTime = Layer("TouchToSkip")
            .Blocking()
            .With(new Button { Clicked = OnPressTouchToSkipGameEndBonus })
            .With(new Companion(hint))
            .Hidden();
        return Views.Canvas("Hud", ViewDepth.SceneUi, BuildMask(), layout, ObjTouchToSkipEndBonusTime).With(this);
    }

    /// <summary>Shows a node elsewhere in the tree for as long as its own is shown.</summary>
    private sealed class Companion(Node other) : Component
    {
        protected override void OnEnable() => other.Active = true;

        protected override void OnDisable() => other.Active = false;
    }
}
