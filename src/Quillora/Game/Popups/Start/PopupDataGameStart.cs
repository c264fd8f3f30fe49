namespace Quillora.Game.Popups;

/// <summary>Which level the start popup is for, and where the player asked for it.</summary>
public sealed class PopupDataGameStart : IPopupData
{
    public int level;
    public string ready_from = "";
}
