/*
 * Pays a prize into the player's data, reports the coin change, and picks the lobby node that a
 * prize flies to.
 */
namespace Quillora.Lobby;

/// <summary>How the lobby's prizes are granted, and where each kind flies.</summary>
internal static class LobbyRewards
{
    /// <summary>The coupon points that make a coupon.</summary>
    public const int FullCoupon = 100;

    public static void Grant(RewardItemData reward, AppEventManager.ItemEarnedBy earnedBy, string source)
    {
        var player = PlayerDataManager.Instance;
        // Read before the grant, because the reported gain is a difference: 500 coins that become
        // 550 report 50.
        int before = player.Coin;
        player.RewardServerItem(reward.item_index, reward.value, earnedBy, gid: -1);
        AppEventManager.Instance.SendAppEventCoinEarned(
            -1,
            before,
            player.Coin - before,
            player.Coin,
            earnedBy,
            source
        );
    }

    /// <summary>
    /// Coupon points need _scrollManager to be set; kinds not listed go to _NomalLevel.
    /// </summary>
    public static Node GetMovePos(this SceneLobby lobby, ServerItemIndex kind) =>
        kind switch
        {
            ServerItemIndex.CouponPoint => lobby._scrollManager!.TabOf(LobbyPage.Shop),
            ServerItemIndex.Coin => lobby._trCoinEndPos,
            _ => lobby._NomalLevel,
        };
}
