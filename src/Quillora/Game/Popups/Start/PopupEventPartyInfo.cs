/*
 * Lays out a static dialog: the PartySteps handle is discarded because nothing here updates the
 * steps, and both the dialog's close action and the OK button run the inherited OnEventClose.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>The rules of party time.</summary>
[PopupFor(PopupType.PopupEventPartInfo)]
public sealed class PopupEventPartyInfo : Popup
{
    protected override Node Layout() =>
        Dialog(
            Text("LEVEL_PARTY_TITLE"),
            OnEventClose,
            Panes(
                Column(Postcard(Mood.Cheer, "events/icon-party-time"), Well(PartySteps.Build(96, out _))),
                Column(
                    Body(Text("LEVEL_PARTY_RULES")),
                    Body(Text("LEVEL_PARTY_RULES_LOSS")).Inked(Ink.Accent),
                    Button(Tone.Go, Text("UI_OK"), OnEventClose)
                )
            )
        );
}
