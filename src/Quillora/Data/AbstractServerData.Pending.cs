/*
 * Holds plain event fields, and answers every question about event time with false.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class AbstractServerData
{
    public PopupType NameSpecialPopup;
    public AppEventManager.CoinCategory AppEventCoinCategory;
    public bool IsSpecialOffer;

    public bool IsEventTime() => false;
}
