/*
 * Builds a row of sockets, one for each enabled pre-booster, with its picture and the stock count
 * at that moment.
 */
namespace Quillora.Game.Boosters;

// TODO(#10)
public partial class PreBooster
{
    public static Node BuildRow() =>
        Kit.Row([
            .. PlayerDataManager.Instance.enablePreBoosterIndexes.Select(kind =>
                Kit.Socket(RewardPictures.Of(kind), Kit.Badge($"{PlayerDataManager.Instance.BoosterCount[(int)kind]}"))
            ),
        ]);
}
