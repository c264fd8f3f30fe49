/*
 * Carries an optional action, null until assigned, so test it before invoking.
 */
namespace Quillora.Shop;

// TODO(#14)
public abstract partial class PopupStarterPack : Popup
{
    public Action? ActionCloseEvent { get; set; }
}
