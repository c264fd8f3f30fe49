/*
 * Builds the node tree of the settings popup and keeps hold of the controls that must change
 * later. Layout joins two panes: Options with the sound toggles and help buttons, and Actions with
 * login, lobby, exit and device details. Into stores controls in fields while the tree is being
 * built, so SetPopup, OnEnable and OnUpdate depend on Layout having run. The lobby buttons and the
 * leave button start hidden, and SetPopup reveals those that apply.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Dialogs;

public sealed partial class PopupSetting
{
    /// <summary>
    /// Both captions are fetched once, when the popup is constructed, because OnUpdate assigns one
    /// of them on every update.
    /// </summary>
    private readonly string logInText = Text("UI_SETTINGS_LOG_IN");
    private readonly string logOutText = Text("UI_SETTINGS_LOG_OUT");

    /// <summary>The first leads to the new lobby, the second back to the classic one.</summary>
    private readonly Node[] btnNewLobb = new Node[2];

    /// <summary>
    /// These stay null until Layout has run; null! only quiets the compiler, so using one earlier
    /// would throw.
    /// </summary>
    private Toggle ToggleSoundBGMButton = null!;
    private Toggle ToggleSoundEffectButton = null!;
    private Node buttonHome = null!;
    private Node buttonQuit = null!;
    private Label loginCaption = null!;
    private Label deviceID = null!;
    private Label DebugBuildVersion = null!;

    protected override Node Layout() => Dialog(Text("UI_SETTINGS_TITLE"), OnEventClose, Panes(Options(), Actions()));

    private static Node Captioned(string key, Node control) =>
        Column(control, Line(Text(key), TextRole.Caption)).Spaced(2).Flexible();

    private static Node WideButton(Tone tone, string icon, string text, Action onClick) =>
        Button(tone, icon, text, onClick, ButtonSize.Small).Aligned(Align.Stretch);

    private Node Options() =>
        Column(
            Framed(
                SettingsLandscape,
                490,
                170,
                Picture("backdrops/mascot-happy", 190).Pinned(Pin.Left, 96, -18),
                Picture("brand/logo", 300, 120).Pinned(Pin.Right, -166)
            ),
            Well(
                Row(
                        Captioned(
                            "UI_SETTINGS_MUSIC",
                            MuteToggle("music", OnToggleSoundBGMButton).Into(out ToggleSoundBGMButton)
                        ),
                        Captioned(
                            "UI_SETTINGS_SOUND",
                            MuteToggle("sound", OnToggleSoundEffectButton).Into(out ToggleSoundEffectButton)
                        ),
                        Captioned("UI_SETTINGS_HELP", IconButton("question", OnPressHelpShiftFAQ)),
                        Captioned("UI_SETTINGS_CONTACT", IconButton("mail", OnPressCSMail))
                    )
                    .Spaced(8)
            )
        );

    /// <summary>
    /// The login caption is provisional until OnUpdate checks the real login state. The device ID
    /// and version lines are built without text and get it from SetPopup.
    /// </summary>
    private Node Actions() =>
        Column(
                WideButton(Tone.Neutral, "person", logInText, OnPressButtonFacebook).Into(out loginCaption),
                LobbyButton("UI_SETTINGS_NEW_LOBBY", LobbyVariant.Paged).Into(out btnNewLobb[0]),
                LobbyButton("UI_SETTINGS_OLD_LOBBY", LobbyVariant.Classic).Into(out btnNewLobb[1]),
                WideButton(Tone.Title, "exit", Text("UI_SETTINGS_EXIT"), OnPressTitle).Into(out buttonHome),
                WideButton(Tone.Title, "exit", Text("UI_SETTINGS_LEAVE"), OnPressGameQuit)
                    .Hidden()
                    .Into(out buttonQuit),
                // The ID has the pane's whole width to itself, so its 32 characters stay readable beside the machine.
                Column(
                        Row(
                                Line(Text("UI_SETTINGS_DEVICE"), TextRole.Caption).LeftAligned().Flexible(),
                                IconButton("copy", OnPressCopyToClipboard, size: 68)
                            )
                            .Spaced(8),
                        Line("", TextRole.Caption).Inked(Ink.Soft).LeftAligned().Into(out deviceID)
                    )
                    .Spaced(0)
                    .Padded(new Insets(8, 0)),
                Caption().Into(out DebugBuildVersion)
            )
            .Spaced(12);

    /// <summary>
    /// The lambda keeps the lobby given here, so both buttons can share OnClickChange. They start
    /// hidden because a popup of the basic type offers no lobby choice, and SetPopup then leaves
    /// both off.
    /// </summary>
    private Node LobbyButton(string key, string lobby) =>
        WideButton(Tone.Coins, "home", Text(key), () => OnClickChange(lobby)).Hidden();
}
