/*
 * Numbers nine booster packs from 0 to 8 in declaration order, so an insertion renumbers those
 * after it.
 */
namespace Quillora.Shop;

// TODO(#14)
public partial class PopupBoosterPack
{
    public enum BoosterPackType
    {
        CandyPack,
        Hammer,
        HBomb,
        VBomb,
        ChristmasPack_1,
        ChristmasPack_2,
        ValentinePack_1,
        ValentinePack_2,
        CandyPack2,
    }
}
