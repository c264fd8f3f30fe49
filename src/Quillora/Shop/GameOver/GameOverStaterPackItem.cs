namespace Quillora.Shop.GameOver;

/// <summary>The starter pack on the game-over popup. It counts as a payment but leaves the pack's window alone.</summary>
public sealed class GameOverStaterPackItem : GameOverIAPItemBase
{
    protected override void OnStart() => itemName = "Starter Pack";
}
