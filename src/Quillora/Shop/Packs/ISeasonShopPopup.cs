namespace Quillora.Shop.Packs;

/// <summary>A sale popup after which the coin shop may open.</summary>
public interface ISeasonShopPopup
{
    Action? ActionCloseEvent { get; set; }
}
