/*
 * Builds the reward popup's nodes and keeps those that the SetData methods fill in later. Layout
 * makes all three slots up front, hidden, and SetGrid then shows as many as there are rewards. The
 * data must therefore be set after Layout has run, since until then the slots array is empty and
 * the node fields are null.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Dialogs;

public sealed partial class PopupRewardItems
{
    /// <summary>
    /// Distance between the centres of neighbouring slots. SetGrid uses it too, moving the grid
    /// left by half a pitch for each slot after the first: with three, the slots at 0, 200 and 400
    /// shift by -200 to -200, 0 and 200.
    /// </summary>
    private const float SlotPitch = 200;

    private RewardSlot[] slots = [];
    private Node gridRoot = null!;
    private Node ObjButtonRewardVideoAD = null!;
    private Node ObjButtonClaim = null!;
    private Node ObjUserCSRewardPanel = null!;
    private Label TextUserCSRewardMessage = null!;

    protected override Node Layout()
    {
        slots = [.. Enumerable.Range(0, SlotCount).Select(BuildSlot)];
        ListTweenObjects.AddRange(slots.Select(slot => slot.Root));
        gridRoot = new Node("Slots", [.. ListTweenObjects]).Pinned(Pin.Center);
        // No close action goes to the dialog frame; the claim button closes the popup through
        // OnPressClaim.
        return Dialog(
                Text("UI_REWARD_TITLE"),
                null,
                Framed(PrizeLandscape, 590, 270, Rays(760), gridRoot),
                Well(
                        Row(
                            Glyph("mail", Tone.Title, 64),
                            Body().LeftAligned().Flexible().Into(out TextUserCSRewardMessage)
                        )
                    )
                    .Hidden()
                    .Into(out ObjUserCSRewardPanel),
                Row(
                    // The claim button comes late when an ad is offered; its room is kept so that nothing jumps.
                    Stack(Button(Tone.Go, Text("UI_REWARD_CLAIM"), OnPressClaim).Into(out ObjButtonClaim))
                        .Height(116)
                        .Flexible(),
                    AdButton(Text("UI_REWARD_DOUBLE"), OnPressDoubleRewardForWatchAD)
                        .Flexible()
                        .Pulsing()
                        .Hidden()
                        .Into(out ObjButtonRewardVideoAD)
                )
            )
            .Wide(676);
    }

    private static RewardSlot BuildSlot(int index)
    {
        // The icon has no picture and the labels no text until SetItem fills them. An amount is
        // held to 180, which leaves 20 between neighbours.
        var root = Column(
            Stack(Picture("ui/glow", 270).Pinned(Pin.Center), Picture(null, 148).Into(out Image icon)),
            Line("", TextRole.Button).Named("Amount").Outlined(Tone.Hard).AtMost(SlotPitch - 20).Into(out Label amount),
            Row(Picture("items/plus-moves", 44), Line("", TextRole.Body).Outlined(Tone.Hard).Into(out Label moves))
                .Named("Moves")
                .Spaced(4)
                .Hidden()
                .Into(out Node moveLine)
        );
        root.Named($"Slot {index}").Spaced(-6).Pinned(Pin.Center, index * SlotPitch).Hidden();
        return new RewardSlot(root, icon, amount, moveLine, moves);
    }

    /// <summary>
    /// Handles to the parts of one slot that change with the reward, so that SetItem need not
    /// search the node tree.
    /// </summary>
    private sealed record RewardSlot(
        Node Root,
        Image ImageRewardItem,
        Label TextRewardValue,
        Node MoveLine,
        Label TextMoveValue
    );
}
