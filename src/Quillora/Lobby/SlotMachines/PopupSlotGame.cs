namespace Quillora.Lobby.SlotMachines;

/// <summary>The Halloween slot machine.</summary>
[PopupFor(PopupType.PopupSlotGame)]
public sealed class PopupSlotGame : PopupSlotMachine
{
    protected override SlotMachineKind Kind => SlotMachineKind.Halloween;
}

/// <summary>The St Patrick slot machine.</summary>
[PopupFor(PopupType.PopupSaintPatrick)]
public sealed class PopupSaintPatrick : PopupSlotMachine
{
    protected override SlotMachineKind Kind => SlotMachineKind.SaintPatrick;
}
