namespace Quillora.App.Ui.Theme;

public static partial class Kit
{
    /// <summary>A reward's own picture with its amount.</summary>
    public static Node Reward(RewardItemData reward, float size = 104) =>
        Reward(RewardPictures.Of(reward), RewardPictures.AmountOf(reward), size);

    /// <summary>Rewards side by side, and in more rows when they do not fit. Empty ones are left out.</summary>
    public static Node RewardRow(IEnumerable<RewardItemData> rewards, float size = 104) =>
        Grid(0).Named("Rewards").Spaced(8).ShowRewards(rewards, size);

    /// <summary>Replaces what a <see cref="RewardRow"/> shows.</summary>
    /// <param name="asGoods">Each amount under its picture, not on its corner.</param>
    public static Node ShowRewards(
        this Node row,
        IEnumerable<RewardItemData> rewards,
        float size = 104,
        bool asGoods = false
    )
    {
        row.DestroyChildrenNow();
        foreach (var reward in rewards.Where(reward => reward is { item_index: not ServerItemIndex.None, value: > 0 }))
            row.AddChild(
                asGoods ? Goods(RewardPictures.Of(reward), RewardPictures.AmountOf(reward), size) : Reward(reward, size)
            );
        return row;
    }
}
