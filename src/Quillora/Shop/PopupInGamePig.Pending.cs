/*
 * Gives an abstract popup an Init that takes two integers and changes nothing.
 */
namespace Quillora.Shop;

// TODO(#14)
public abstract partial class PopupInGamePig : Popup
{
    public void Init(int getCoin, int preCoin) { }
}
