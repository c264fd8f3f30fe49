/*
 * Builds the popup's node tree in Layout and keeps in fields the nodes that the other half of the
 * class changes later. Those fields are null or empty until Layout has run, so the methods that
 * show a level must come after it. The goals and the party mission share one column, and the Play
 * button's variants come as an array; ShowOnly picks among each set by index.
 */
using static Quillora.App.Ui.Theme.Kit;
using static Quillora.Game.Popups.LevelPieces;

namespace Quillora.Game.Popups;

public sealed partial class PopupGameStart
{
    private DialogFrame frame = null!;
    private StarRow stars = null!;
    private RewardBox rewardBox = null!;
    private Node ObjCollectParent = null!;
    private Node _objHard = null!;
    private PartySteps _partyStep = null!;
    private Gauge _sldParty = null!;
    /// <summary>
    /// Index 0 is the goals' well and 1 the party mission; IsParty relies on that order.
    /// </summary>
    private Node[] _objPartyMission = [];
    private Node[] _goButtonTypes = [];

    protected override Node Layout()
    {
        _objPartyMission = [Well(Row(out ObjCollectParent)).Named("Goals"), PartyMission().Hidden()];
        // The title stays empty until SetPopupLevelStart fills it.
        return Dialog(
                "",
                OnEventClose,
                Panes(
                    Column(
                            Row(IconPiggyBankButton.Build(), Stars(out stars)).Spaced(8),
                            Column(_objPartyMission),
                            RewardBox.Build(out rewardBox)
                        )
                        .Spaced(14),
                    Column(
                            Heading(Text("LEVEL_SELECT_BOOSTERS")),
                            PreBooster.BuildRow(),
                            PlayButtons(Text("LEVEL_PLAY"), OnEventButtonGamePlay, OnClickRewardAd, out _goButtonTypes)
                        )
                        .Spaced(14)
                )
            )
            .Into(out frame)
            .WithHardTag(out _objHard);
    }

    private Node PartyMission() =>
        Well(
                Row(
                    Picture("events/icon-party-time", 104),
                    Column(Heading(Text("LEVEL_PARTY_TITLE")), PartySteps.Build(64, out _partyStep)).Spaced(4)
                ),
                ProgressBar(tone: Tone.Go).Into(out _sldParty)
            )
            .Named("PartyMission")
            .Holding(IconButton("info", OnClickWinning, size: 64).Pinned(Pin.TopRight, -22, -22));
}
