/*
 * Carries a public integer, initially 0, beside two methods that change nothing.
 */
namespace Quillora.Shop;

// TODO(#14)
public abstract partial class PopupShopCoin : Popup
{
    public int currentPoint;

    public void SetPuzzleGetPoint() { }

    public void CollectCallback() { }
}
