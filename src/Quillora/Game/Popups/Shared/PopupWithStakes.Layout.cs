using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

public abstract partial class PopupWithStakes
{
    private readonly List<RewardCell> gatheredBlocks = [];
    private Node TargetList = null!;
    private Node stakes = null!;
    private Node[] _objBlockDesc = [];
    private PartySteps _partyStep = null!;
    private PartySteps _partyStepBlock = null!;
    private Gauge _sldCollectEvent = null!;
    private RewardCell nextReward = null!;

    /// <summary>A picture over the open goals that gives way to any warning, since both would not fit beside the buttons.</summary>
    protected Node consolation = null!;

    protected bool IsAtStake => stakes.Active;

    protected Node GoalsLeft() =>
        Well(Body(Text("LEVEL_GOALS_LEFT")), Row(out TargetList).Packed(Align.Center).Spaced(26)).Spaced(6);

    /// <summary>One warning for each <see cref="Stake"/>. It takes no room while nothing is at stake.</summary>
    protected Node Stakes()
    {
        _objBlockDesc =
        [
            Warning(
                "LEVEL_LOSE_BLOCKS",
                Row(Gathered(), ProgressBar().Aligned(Align.Center).Flexible().Into(out _sldCollectEvent))
            ),
            Warning("LEVEL_LOSE_PARTY", PartySteps.Build(68, out _partyStep)),
            Warning("LEVEL_LOSE_BOTH", Row(Gathered(), PartySteps.Build(68, out _partyStepBlock))),
            Warning(
                "LEVEL_LOSE_REWARD",
                Row(Gathered(), Glyph("arrow-right", Tone.Title), Reward(size: 72).Into(out nextReward))
            ),
        ];
        return stakes = Column(_objBlockDesc).Named("Stakes").Hidden();
    }

    private static Node Warning(string key, Node picture) =>
        Card(Body(Text(key)).Inked(Ink.Accent), picture).Named(key).Spaced(6).Hidden();

    private Node Gathered() => Reward(size: 72).Also(cell => gatheredBlocks.Add(cell.Get<RewardCell>()));
}
