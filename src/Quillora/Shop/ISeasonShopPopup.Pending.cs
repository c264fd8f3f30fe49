/*
 * Lets other code attach a close callback to a popup.
 */
namespace Quillora.Shop;

// TODO(#14)
public interface ISeasonShopPopup
{
    Action? ActionCloseEvent { get; set; }
}
