/*
 * Shows a preview of the new lobby beside two answers, one to try it and one to keep the classic
 * one. Both answers go through Choose, which switches only if the lobby differs from the current
 * one and then closes the popup.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Dialogs;

/// <summary>Invites a player of the classic lobby to try the new one.</summary>
[PopupFor(PopupType.PopupNewLobbyMessage)]
public sealed class PopupNewLobbyMessage : Popup
{
    public void OnClickReStart(string lobby)
    {
        // SwitchTo reloads the lobby scene and reports the switch, so choosing the lobby already
        // in use must not reach it. With "a" current, keeping "a" does nothing here, while trying
        // "b" switches.
        if (lobby != LobbyVariant.Current)
            LobbyVariant.SwitchTo(lobby, "UI_Switching_Popup");
    }

    protected override Node Layout()
    {
        // The same four nodes are animated by the popup and placed in the bar below, so the list
        // must be filled before the row spreads it.
        ListTweenObjects.AddRange(Tab("shop"), Tab("map"), Tab("home"), Tab("puzzle"));
        return Dialog(
            Text("UI_NEW_LOBBY_TITLE"),
            OnEventClose,
            Panes(
                Column(
                    Framed(
                            "backdrops/lobby",
                            480,
                            340,
                            Row([.. ListTweenObjects])
                                .Spaced(20)
                                .Padded(new Insets(40, 8, 40, 12))
                                .Backed("ui/nav-bar")
                                .Width(480)
                                .Docked(Pin.Bottom)
                        )
                        .Holding(SaleTag(Text("UI_NEW"), 120).Pinned(Pin.TopLeft, 44, -40))
                ),
                Column(
                    Body(Text("UI_NEW_LOBBY_BODY")),
                    Button(Tone.Go, Text("UI_NEW_LOBBY_TRY"), OnPressTry),
                    Link(Text("UI_NEW_LOBBY_KEEP"), OnPressKeep)
                )
            )
        );

        static Node Tab(string name) => Picture($"events/tab-{name}", 80);
    }

    private void OnPressTry() => Choose(LobbyVariant.Paged);

    private void OnPressKeep() => Choose(LobbyVariant.Classic);

    // A switch closes the popup by itself; staying must close it too.
    private void Choose(string lobby)
    {
        OnClickReStart(lobby);
        OnEventClose();
    }
}
