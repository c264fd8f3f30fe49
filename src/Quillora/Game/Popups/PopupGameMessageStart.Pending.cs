/*
 * Shows a single node and closes itself through OnEventClose one second after starting.
 */
namespace Quillora.Game.Popups;

// TODO(#10)
[PopupFor(PopupType.PopupGameMessageStart)]
public partial class PopupGameMessageStart : Popup
{
    public static bool GetMoveCountByAD;

    protected override Node Layout() => new("Start message");

    protected override void OnStart() => CallLater(1, OnEventClose);
}
