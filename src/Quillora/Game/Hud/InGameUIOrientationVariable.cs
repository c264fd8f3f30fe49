/*
 * Drives the HUD through a level for its two orientation subclasses. OnCreate makes the booster
 * buttons and arranges the groups, and Reset fills in the level number, star thresholds and goals.
 * UpdateStarPoint and UpdateCollect then bring in progress, with dicCollectObjs leading from a
 * goal's type to its widget. ShowUITween puts the groups outside and slides them in, leaving the
 * informing ones to the subclass's SlideInfoIn; HideUITween sends out only the option and booster
 * groups.
 */
namespace Quillora.Game.Hud;

public enum OrientationType
{
    Portrait,
    Landscape,
}

/// <summary>What both HUD layouts share: the booster bar, the goals, the star gauge, and their slides.</summary>
public abstract partial class InGameUIOrientationVariable : Component
{
    public readonly Dictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs = [];

    public Label TextLevel = null!;
    public Label TextMoveCount = null!;
    public Label TextScore = null!;
    public Node ObjCollectParent = null!;
    public Node throwingTarget = null!;
    public StarGauge sldGaugeBar = null!;

    /// <summary>
    /// False for 0.1 seconds after a goal's sparkle, so a burst of collected pieces does not pile
    /// up effects.
    /// </summary>
    private bool enableCreateCollectEffect = true;
    private bool isShowUITween;

    public abstract OrientationType orientationType { get; }

    public bool IsInit { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Box BoardScreenArea =>
        Box.Between(OnScreen(boardRoom, boardRoom.LocalRect.Min), OnScreen(boardRoom, boardRoom.LocalRect.Max));

    /// <summary>The middle of the board's room, in the main camera's world.</summary>
    public Vector2 GetBoardPosition() => Camera.Main.ScreenToWorld(BoardScreenArea.Center);

    public virtual void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        TextLevel.Text = Lang.Get("HUD_LEVEL", gid);
        sldGaugeBar.SetThresholds(starPoint);

        // Effects hang on the goals' pictures, so they must go back to the pool before those nodes
        // are destroyed.
        ReturnGoalEffects();
        ObjCollectParent.DestroyChildrenNow();
        dicCollectObjs.Clear();
        foreach (var goal in collectBlocks.Where(goal => goal is { blockType.Length: > 0, count: > 0 }))
        {
            var type = goal.GetCollectBlockType();
            // A goal without a picture gets no widget, and UpdateCollect later ignores its type.
            if (RewardPictures.SpriteOf(type) is not { } icon)
                continue;
            dicCollectObjs[type] = ObjCollectParent.AddChild(InGameUICollectBlock.Build()).Get<InGameUICollectBlock>();
            dicCollectObjs[type].SetData(type, goal.count, icon, true);
        }
        // Spacing and scale depend on the number of goals, so they are worked out again after the
        // rebuild.
        ArrangeGoals();
        AnimationController.Instance.RegistGoalAnimation();
    }

    public void UpdateStarPoint(int score)
    {
        // StarPoint is written only when the gauge returns true.
        if (sldGaugeBar.Show(score))
            GameMain.main.StarPoint = sldGaugeBar.StarsLit;
    }

    public void HideScoreText() => TextScore.Node.Active = false;

    public void UpdateCollect(CollectBlockType collectBlockType, int count)
    {
        if (!dicCollectObjs.TryGetValue(collectBlockType, out var widget))
            return;
        widget.UpdateTargetCount(count, 0);
        widget.ImageTarget.Node.Throb(secondsBack: 0.4f);
        // Only the sparkle is limited: two pieces collected 0.05 seconds apart both change the
        // number but give one effect.
        if (!IsLive || !enableCreateCollectEffect)
            return;
        enableCreateCollectEffect = false;
        CallLater(0.1f, SetEnableCreateCollectEffect);
        HudEffects.Play(SpawnStringEffectType.BringDownUIEffectDecrease, widget.ImageTarget.Node, 0.9f);
    }

    public void SetEnableCreateCollectEffect() => enableCreateCollectEffect = true;

    /// <summary>
    /// A type without a widget gives the position of the goals' parent, so callers need no check of
    /// their own.
    /// </summary>
    public Vector2 GetCollectObjectPosition(CollectBlockType collectBlockType) =>
        (dicCollectObjs.GetValueOrDefault(collectBlockType)?.ImageTarget.Node ?? ObjCollectParent).Position;

    public void ReturnGoalEffects()
    {
        // The children are copied first, because returning an effect may remove it from the list
        // being walked.
        foreach (var widget in ObjCollectParent.FindAllBelow<InGameUICollectBlock>())
        foreach (var effect in widget.ImageTarget.Node.Children.ToArray())
            GamePools.PoolGameEffect?.Return(effect);
    }

    /// <summary>Only the first call slides.</summary>
    public void ShowUITween()
    {
        if (isShowUITween)
            return;
        isShowUITween = true;
        // Must come before the slides: SlideIn runs from the current Away to 0, so a group already
        // at 0 would not move.
        InitUITween();
        CPanelGameUI.Instance.optionButtonTweener = TweenValueOption.SlideIn(Ease.OutBack, 2.7f);
        TweenValueBoosterButton.SlideIn(Ease.OutBack, 0.8f);
        adOffer.SlideIn(Ease.OutBack, 0.8f);
        SlideInfoIn();
    }

    public void HideUITween()
    {
        TweenValueOption.SlideOut();
        TweenValueBoosterButton.SlideOut();
    }

    protected abstract void SlideInfoIn();

    protected override void OnCreate()
    {
        // The buttons come first, because Arrange places whatever boosterUI holds.
        CreateBoosterButtons();
        Arrange(orientationType == OrientationType.Portrait && Display.IsPortrait);
        IsInit = true;
    }

    protected override void OnUpdate() => UpdateShakeHint();

    private static Vector2 OnScreen(Node node, Vector2 local) => node.ShownBy.WorldToScreen(node.ToWorld(local));

    private void InitUITween()
    {
        foreach (var group in Info.Concat([TweenValueOption, TweenValueBoosterButton, adOffer]))
            group.Away = 1;
    }
}
