using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

// In a tall window the groups stand above and below the board, in a wide one to its left and right.
public abstract partial class InGameUIOrientationVariable
{
    private const float BoosterStep = 106;
    private const float WideRoom = 770;
    private const float LeftColumn = -508;

    // Beside the board the boosters stand close to it, which leaves the strip at the window's edge wide enough for
    // Pause and the rewarded booster to keep clear of both the column and the edge.
    private const float BoosterColumn = 420;
    private const float RightStrip = 566;

    // The board's frame keeps this far from the top of a wide window and from the banner or bottom edge.
    private const float WideRoomMargin = 18;

    private static readonly Vector2 goalSize = InGameUICollectBlock.Size;
    private static readonly Vector2 toLeft = new(-320, 0);
    private static readonly Vector2 toRight = new(320, 0);
    private static readonly Vector2 farRight = new(720, 0);

    protected HudGroup TweenValueMoveInfo = null!;
    protected HudGroup TweenValueLevelInfo = null!;
    protected HudGroup TweenValueCollectInfo = null!;
    protected HudGroup TweenValueScoreInfo = null!;
    protected Node levelTag = null!;

    private readonly List<HudGroup> groups = [];
    private HudGroup TweenValueBoosterButton = null!;
    private HudGroup TweenValueOption = null!;
    private HudGroup adOffer = null!;
    private Node boardRoom = null!;
    private Node boosterRoot = null!;
    private Node goalCard = null!;
    private Node scorePlate = null!;
    private InGameUIBoosterUsingGuide guide = null!;
    private bool isTall;

    /// <summary>The groups that only tell: everything but the buttons.</summary>
    protected HudGroup[] Info => [TweenValueMoveInfo, TweenValueLevelInfo, TweenValueCollectInfo, TweenValueScoreInfo];

    public Node Build(Node? adButton = null) =>
        Layer(
                "Layout",
                boardRoom = new Node("Board room"),
                Group(
                    out TweenValueCollectInfo,
                    new(Pin.Top, new(102, -130), new(472, 138), farRight),
                    new(Pin.Center, new(LeftColumn, -170), new(228, 280), toLeft),
                    goalCard = Surface("ui/card").Holding(ObjCollectParent = new Node("Goals").Pinned(Pin.Center, 0, 3))
                ),
                Group(
                    out TweenValueMoveInfo,
                    new(Pin.Top, new(-243, -124), new(190), new(0, 320)),
                    new(Pin.Center, new(LeftColumn, 160), new(170), toLeft),
                    throwingTarget = MovesBox()
                ),
                Group(
                    out TweenValueLevelInfo,
                    new(Pin.Top, new(102, -54), new(164, 64), new(0, 160)),
                    new(Pin.Center, new(LeftColumn, 268), new(164, 64), toLeft),
                    levelTag = Tag("").AtLeast(164).Pinned(Pin.Center).Into(out TextLevel)
                ),
                Group(
                    out TweenValueScoreInfo,
                    new(Pin.Top, new(0, -236), new(676, 48), farRight),
                    new(Pin.Center, new(LeftColumn, 24), new(228, 96), toLeft),
                    scorePlate = Surface("ui/pill-dark").Filling(new Insets(0, 0, 0, -4)),
                    Line("0", TextRole.Body).Outlined(Tone.Hard).Sized(190, 44).Docked(Pin.TopLeft).Into(out TextScore),
                    StarGauge.Build().Into(out sldGaugeBar)
                ),
                Group(
                    out TweenValueBoosterButton,
                    new(Pin.Bottom, new(-56, 82), new(572, 132), farRight),
                    new(Pin.Center, new(BoosterColumn, 0), new(132, 572), toRight),
                    boosterRoot = Surface("ui/bar").Named("Boosters").Filling()
                ),
                Group(
                    out TweenValueOption,
                    new(Pin.Bottom, new(294, 82), new(104), toRight),
                    new(Pin.Center, new(RightStrip, 234), new(104), toRight),
                    UIOptionButton.Build(UIOptionButton.OptionMenuType.Game, 100).Pinned(Pin.Center)
                ),
                Group(
                    out adOffer,
                    new(Pin.Bottom, new(290, 176), new(112, 64), toRight),
                    new(Pin.Center, new(RightStrip, 128), new(112, 64), toRight),
                    adButton?.Pinned(Pin.Center)
                ),
                // Beside the board the guide covers the column of numbers exactly, so it fits wherever they do,
                // a bottom banner included.
                Group(
                    out _,
                    new(Pin.Top, new(0, -140), new(696, 252)),
                    new(Pin.Center, new(LeftColumn, -5), new(244, 610)),
                    InGameUIBoosterUsingGuide.Build().Into(out guide)
                )
            )
            .With(new SafeAreaWithBottomBanner())
            .With(this);

    /// <summary>Adds a piece in the booster bar's place, for the time when the bar has left.</summary>
    public void AddFooter(Node piece) =>
        Node.AddChild(
            Group(
                out _,
                new(Pin.Bottom, new(0, 82), new(240, 64)),
                new(Pin.Center, new(510, 0), new(240, 64)),
                piece.AtMost(248).Pinned(Pin.Center)
            )
        );

    public void Arrange(bool isPortrait)
    {
        isTall = isPortrait;
        foreach (var group in groups)
            group.Arrange(isTall);

        (boardRoom.AnchorMin, boardRoom.AnchorMax) = isTall ? (Pin.BottomLeft, Pin.TopRight) : (Pin.Bottom, Pin.Top);
        (boardRoom.OffsetMin, boardRoom.OffsetMax) = isTall
            ? (new Vector2(0, 206), new Vector2(0, -264))
            : (new Vector2(-WideRoom / 2, WideRoomMargin), new Vector2(WideRoom / 2, -WideRoomMargin));

        // Beside the board the scenery is too busy to read a number against.
        scorePlate.Active = !isTall;
        TextScore.Node.AnchoredPosition = isTall ? new(0, -6) : new(19, -2);
        sldGaugeBar.Node.Sized(isTall ? 448 : 186, 32).Docked(Pin.BottomRight, isTall ? -20 : -30, isTall ? 14 : 10);
        foreach (var booster in boosterUI)
        {
            var along = (booster.uiIndex - (boosterUI.Length - 1) / 2f) * BoosterStep;
            booster.Node.Pinned(Pin.Center, isTall ? along : 0, 3 - (isTall ? 0 : along));
        }
        guide.Arrange(isTall);
        ArrangeGoals();
    }

    private void ArrangeGoals()
    {
        var count = Math.Max(ObjCollectParent.ChildCount, 1);
        var step = isTall ? goalSize.WithY(0) : -goalSize.WithX(0);
        for (var i = 0; i < ObjCollectParent.ChildCount; i++)
            ObjCollectParent.Child(i).LocalPosition = step * (i - (count - 1) / 2f);

        // A lone goal beside the board is shown larger; many shrink to fit.
        var length = step.Length() * count;
        var scale = Math.Min(count == 1 && !isTall ? 1.3f : 1, (isTall ? 444 : 244) / length);
        ObjCollectParent.LocalScale = new Vector2(scale);
        ObjCollectParent.AnchoredPosition = new Vector2(0, isTall ? -4 : 3);
        goalCard.Sized(isTall ? 472 : 228, isTall ? 138 : length * scale + 36).Docked(Pin.Top);
    }

    private Node MovesBox() =>
        new Node(
            "Moves",
            Line(Text("HUD_MOVES"), TextRole.Body).Outlined(Tone.Title).Sized(150, 40).Pinned(Pin.Top, 0, -42),
            Line("", TextRole.Hero)
                .Outlined(Tone.Title)
                .Sized(164, 130)
                .Pinned(Pin.Center, 0, -16)
                .Into(out TextMoveCount)
        )
            .Backed("ui/moves-box")
            .Filling();

    private Node Group(out HudGroup group, HudPlace tall, HudPlace wide, params ReadOnlySpan<Node?> pieces)
    {
        groups.Add(group = new HudGroup(tall, wide));
        return new Node("Group", pieces).With(group);
    }
}
