/*
 * Lays out the popup that BlockCollectPanel opens with lobby.GameStart as its action: the current
 * step's goal, progress and remaining time, and the prize of the last step.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BlockCollect;

/// <summary>Explains the event's current step, and leads on to the level.</summary>
[PopupFor(PopupType.PopupBlockCollectStart)]
public sealed class PopupBlockCollectStart : Popup
{
    protected override Node Layout()
    {
        // The key also yields the description's key by adding _DESC, so each title needs both
        // texts.
        string title = TXTimer.Instance._isTwobyTwo ? "BLOCK_COLLECT_TITLE_2X2" : "BLOCK_COLLECT_TITLE_REDCANDY";
        var table = ServerDataTable.Instance;
        // Uses the number of steps as the number of the last one, which holds while steps count up
        // from 1 without gaps: with 12 steps it asks for step 12. If none is found, the prize row
        // is left out.
        var last = table.GetTableSpecCollect_New(table.m_dicTableCurrentCollectData_New.Count);
        return Dialog(
            Text(title),
            OnEventClose,
            Panes(
                Column(
                    Postcard(
                        Mood.Cheer,
                        (CollectProgress.Step is { } step ? CollectProgress.GoalOf(step)?.Name : null)
                            ?? "events/icon-block-collect"
                    ),
                    Body(Text(title + "_DESC", CollectProgress.Step?.collect_count ?? 0)),
                    CollectProgress.BuildTimer()
                ),
                Column(
                    Well(CollectProgress.Build(out var progress)).Also(_ => progress.SetCollectEvent()),
                    last is null
                        ? null
                        : Row(Heading(Text("BLOCK_COLLECT_GRAND_PRIZE")), Reward(CollectProgress.RewardOf(last))),
                    Button(Tone.Go, Text("LOBBY_PLAY"), OnEventOK)
                )
            )
        );
    }
}
