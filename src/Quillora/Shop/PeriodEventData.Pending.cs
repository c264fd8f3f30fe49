/*
 * Answers CheckAndOpenPopup with false and opens no popup.
 */
namespace Quillora.Shop;

// TODO(#14)
public static class PeriodEventData
{
    public static bool CheckAndOpenPopup() => false;
}
