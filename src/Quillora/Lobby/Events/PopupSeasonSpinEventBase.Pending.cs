/*
 * Answers both season package checks with false, whatever the date.
 */
namespace Quillora.Lobby.Events;

// TODO(#13)
public partial class PopupSeasonSpinEventBase
{
    public static bool CheckOpenChristmasPackage() => false;

    public static bool CheckOpenValentinePackage() => false;
}
