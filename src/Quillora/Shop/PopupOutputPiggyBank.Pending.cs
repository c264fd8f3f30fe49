/*
 * Keeps three rising amounts, 30, 60 and 110, at indexes 0 to 2.
 */
namespace Quillora.Shop;

// TODO(#14)
public partial class PopupOutputPiggyBank
{
    public static readonly int[] AmountToFillCoinsByStep = [30, 60, 110];
}
