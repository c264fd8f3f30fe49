namespace Quillora.Lobby.Map;

/// <summary>The list of episodes. A row has pictures only while it is in view, so the number of levels costs next to nothing.</summary>
public sealed class LevelMap : Component
{
    public const int LevelsPerEpisode = 20;

    private const float RowGap = UIEpisodeItemList.Pitch - UIEpisodeItemList.ClosedHeight;
    private const float Margin = RowGap;

    public readonly List<UIEpisodeItemList> listObj = [];

    /// <summary>The row that was opened last, which is the only one that may be open.</summary>
    public UIEpisodeItemList? lastOpened;

    /// <summary>The place of the cross-promotion's banner among the rows. It takes no room until it is switched on.</summary>
    public readonly Node ZDCPBannerListItem = ZDCrossPromotionImage.BannerRow(
        new Node("CrossPromotionRow")
            .Sized(UIEpisodeItemList.Width, UIEpisodeItemList.ClosedHeight)
            .Docked(Pin.Top)
            .Hidden()
    );

    private ScrollView LevelBallScrollRect = null!;
    private int bannerIndex;

    private static int CurrentRow => (PlayerDataManager.Instance.CurrentLevelNo - 1) / LevelsPerEpisode;
    private Node Content => LevelBallScrollRect.Content;

    private const float EdgeHeight = 12;

    // Rows are drawn larger than they are laid out, and more so in a tall window.
    private static Node AsRows(Node node) =>
        node.ByShape(tall => tall.LocalScale = new(1.32f), wide => wide.LocalScale = new(1.15f));

    public static Node Build(out LevelMap map)
    {
        map = new LevelMap();
        var content = AsRows(new Node("Episodes", map.ZDCPBannerListItem).Docked(Pin.Top));
        map.LevelBallScrollRect = new ScrollView { Content = content };
        // The list ends on an edge of the rows' frame, so that a row cut off below reads as going on.
        var edge = AsRows(
            new Node("BottomEdge")
                .With(new Image { Color = Ink.Frame, CornerRadius = EdgeHeight / 2 })
                .Sized(UIEpisodeItemList.Width - 16, EdgeHeight)
                .Docked(Pin.Bottom)
        );
        return new Node("LevelMap", content, edge)
            .Blocking()
            .With(new RectMask())
            .With(map.LevelBallScrollRect)
            .With(new PlayScrollSound())
            .With(map);
    }

    public void LoadLevelBallList()
    {
        RemoveLevelBall();
        Logger.Info($"max level = {ServerDataTable.MAX_LEVEL}");
        GameDataLoadManager.Instance.LobbyLoadedLevelBallCount = ServerDataTable.MAX_LEVEL;
        for (int episode = 1; episode <= ServerDataTable.MAX_LEVEL / LevelsPerEpisode; episode++)
            listObj.Add(
                Content
                    .AddChild(new Node($"Episode {episode}").Docked(Pin.Top))
                    .Add(new UIEpisodeItemList(this, episode))
            );
        if (ZDCrossPromotion.Instance.IsEnable)
            CompletedZDCrossProtmotion();
        Logger.Info($"1 count = {listObj.Count}");
    }

    public void RemoveLevelBall()
    {
        listObj.ForEach(row => row.Node.Destroy());
        listObj.Clear();
    }

    /// <summary>Moves the banner to just above the player's episode.</summary>
    public void CompletedZDCrossProtmotion() => bannerIndex = Math.Clamp(CurrentRow, 0, Math.Max(listObj.Count - 1, 0));

    /// <summary>A level beyond the last whole episode has no row of its own, and gets the last one.</summary>
    public void OpenCurrentEpisode()
    {
        if (listObj.Count == 0)
            return;
        int index = Math.Min(CurrentRow, listObj.Count - 1);
        listObj[index].OnPressButton(doNotTween: true);
        Arrange();

        // The row goes to the top, unless a low window would then cut off the player's level.
        float top = index * UIEpisodeItemList.Pitch;
        float reach = top + listObj[index].DepthOf(PlayerDataManager.Instance.CurrentLevelNo) + 110;
        float scrolled = Math.Max(top * Content.LocalScale.Y, reach * Content.LocalScale.Y - Node.Size.Y);
        Content.AnchoredPosition = new Vector2(0, Math.Min(scrolled, LevelBallScrollRect.HiddenSize.Y));
    }

    protected override void OnLateUpdate() => Arrange();

    private void Arrange()
    {
        float viewTop = Content.AnchoredPosition.Y / Content.LocalScale.Y;
        float viewBottom = viewTop + Node.Size.Y / Content.LocalScale.Y;
        float depth = Margin;
        for (int i = 0; i < listObj.Count; i++)
        {
            if (i == bannerIndex && ZDCPBannerListItem.Active)
                Place(ZDCPBannerListItem);
            float top = depth;
            Place(listObj[i].Node);
            if (depth > viewTop && top < viewBottom)
                listObj[i].OnShow();
            else
                listObj[i].OnHide();
        }
        Content.Size = new Vector2(UIEpisodeItemList.Width, depth + Margin);

        void Place(Node row)
        {
            if (row.AnchoredPosition.Y != -depth)
                row.AnchoredPosition = new Vector2(0, -depth);
            depth += row.SizeDelta.Y + RowGap;
        }
    }

    /// <summary>
    /// A row makes its face only as it comes into view, so that a long map stays cheap; but a fling brings rows never
    /// seen into view in one frame, and each of their banners, made in that frame, took it 10 to 20 ms. Once the map is
    /// on screen, the banner of every scenery is asked for at the rows' size, to be made on another thread. The rows'
    /// texts are small, and are still made as they come.
    /// </summary>
    public void AskForBannersAhead()
    {
        var pixels = Content.WorldScale.X * Content.ShownBy.PixelsPerUnit;
        foreach (var banner in UIEpisodeItemList.Banners)
            Renderer.Warm(banner, pixels);
    }
}
