namespace Quillora.Shop;

// TODO(#14)
public partial class PopupShopCoin
{
    public void SetPuzzleGetPoint() { }
}
