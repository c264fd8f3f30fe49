/*
 * Offers a prefix for store addresses, and does nothing when initialized.
 */
namespace Quillora.Data.Network;

// TODO(#6)
public sealed partial class MarketVersionChecker : Component
{
    public static string AndroidUrl => "https://store.quillora.invalid/store/apps/details?id=";

    public void Initialize() { }
}
