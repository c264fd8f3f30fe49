/*
 * Holds the store's start-up state as plain flags on a singleton.
 */
namespace Quillora.Shop;

// TODO(#8)
public partial class IAPManager : MonoSingleton<IAPManager>
{
    public bool Initializing;
    public bool IsStoreInitialized;
    public bool IsStoreInitFailed;

    public void Initialize() { }
}
