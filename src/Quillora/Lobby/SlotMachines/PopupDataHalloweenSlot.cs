namespace Quillora.Lobby.SlotMachines;

/// <summary>How the Halloween machine was reached, for its report.</summary>
public sealed class PopupDataHalloweenSlot : IPopupData
{
    public AppEventManager.eHalloweenSlotAccessed eHalloweenSlotAccessed = AppEventManager
        .eHalloweenSlotAccessed
        .AUTOMATIC;
}
