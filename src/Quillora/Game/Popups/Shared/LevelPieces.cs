using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>What the popups of a level have in common.</summary>
internal static class LevelPieces
{
    /// <summary>Every tenth level wears the hard look, and clearing it opens the reward box.</summary>
    public static bool LooksHard(int level) => level % RewardBox.Levels == 0;

    /// <summary>The goals of <see cref="MapData.main"/> that can be shown.</summary>
    public static IEnumerable<(CollectBlockType Kind, int Count, string Picture)> Goals =>
        from goal in MapData.main.collectBlocks
        where goal is { blockType.Length: > 0, count: > 0 }
        let kind = goal.GetCollectBlockType()
        let picture = RewardPictures.Of(kind)
        where picture is not null
        select (kind, goal.count, picture);

    /// <summary>Fills a row with the goals and their counts. Four need smaller pictures to fit a dialog.</summary>
    public static void ShowGoals(this Node row)
    {
        var goals = Goals.ToList();
        row.Spaced(goals.Count > 3 ? 4 : Gap).DestroyChildrenNow();
        foreach (var goal in goals)
            row.AddChild(Reward(goal.Picture, $"{goal.Count}", goals.Count > 3 ? 88 : 104));
    }

    /// <summary>Hangs on a dialog's top edge, hidden until the level turns out to be hard.</summary>
    public static Node WithHardTag(this Node dialog, out Node tag)
    {
        dialog
            .Get<DialogFrame>()
            .Panel.AddChild(tag = Tag(Text("LEVEL_HARD"), Tone.Coins).Named("Hard").Pinned(Pin.Top, 0, 0).Hidden());
        return dialog;
    }

    /// <summary>The main button alone, and the same beside the offer of a free booster for an ad. One is to be shown.</summary>
    public static Node PlayButtons(string text, Action play, Action playWithAd, out Node[] groups)
    {
        var gift = Picture(RewardPictures.Of(Booster.BoosterType.PreHBomb), 76).Pinned(Pin.Right, 22, 6).Tilted(-10);
        groups =
        [
            Column(Button(Tone.Go, text, play)),
            Column(
                    Button(Tone.Go, text, play),
                    Stack(AdButton(Text("LEVEL_FREE_BOOSTER"), playWithAd, ButtonSize.Small), gift)
                )
                .Spaced(10)
                .Hidden(),
        ];
        return Column(groups);
    }

    public static void ShowOnly(this Node[] nodes, int shown)
    {
        foreach (var (index, node) in nodes.Index())
            node.Active = index == shown;
    }

    /// <summary>A height well below the window, for a view that slides in.</summary>
    public static float BelowScreen(this Popup popup, float margin) => -popup.Node.Parent!.Size.Y / 2 - margin;

    public static Tween SlideIn(this Node view, float fromY, float seconds)
    {
        view.LocalPosition = new Vector2(0, fromY);
        return view.TweenLocalY(0, seconds).Ease(Ease.OutCubic);
    }
}
