namespace Quillora.Lobby.Pages;

/// <summary>The lobby's pages, from left to right.</summary>
public static class LobbyPage
{
    public const int Shop = 0;
    public const int Map = 1;
    public const int Main = 2;
    public const int Puzzle = 3;
}

/// <summary>The strip of pages and its tabs. It follows a drag, and otherwise eases towards the chosen page.</summary>
public sealed partial class ScrollManager : Component, IDragHandler
{
    private const float EaseRate = 7;

    /// <summary>How much of a page a drag must cover to turn it.</summary>
    private const float TurningDrag = 0.2f;
    private const float LineShift = 25;
    private const string ReportedPlace = "2. Bottom Bar";

    private static readonly int[] _defaultLinePos = [-180, 0, 180];

    public Node[] _panelList = [];

    /// <summary>The mark on the puzzle tab that tells of a new picture.</summary>
    public Node _newNoti = null!;

    private readonly List<Node> _bottomBtn = [];
    private readonly List<Node> tabIcons = [];
    private readonly List<Node> _lineList = [];
    private Node _scrollPanel = null!;
    private bool _isDragg;
    private int grabbedPage;
    private float grabOffset;

    // In pages rather than units, so that a resize leaves the strip where it was.
    private float place = LobbyPage.Main;

    public int _minPanelNum { get; private set; } = LobbyPage.Main;

    public Node TabOf(int page) => _bottomBtn[page].Parent!;

    public void ChangePanel(int idx)
    {
        if (idx == _minPanelNum)
            return;
        _minPanelNum = idx;
        ChangeBtn(idx);
    }

    /// <summary>Turns the strip to page <paramref name="num"/> and its separators with it, leaving the tabs as they are.</summary>
    public void MoveScroll(int num)
    {
        _minPanelNum = num;
        lineMove();
    }

    public void OnCliCkChangePanel(int idx)
    {
        if (idx == _minPanelNum)
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        ChangePanel(idx);
        var player = PlayerDataManager.Instance;
        AppEventManager.Instance.SendAppEvenShopABTestEnter(
            player.adtest_type,
            player.Coin,
            player.Coin,
            ReportedPlace
        );
        AppEventManager.Instance.SendAppEvenShopABTestClick(
            player.adtest_type,
            player.Coin,
            player.Coin,
            ReportedPlace
        );
    }

    public void OnTriggerEventStartDrag(PointerEvent e) =>
        (_isDragg, grabbedPage, grabOffset) = (e.IsPrimary, _minPanelNum, place + PagesAcross(e));

    /// <summary>The strip follows the finger, and a fifth of a page's drag already turns to the next page.</summary>
    public void OnTriggerEventDrag(PointerEvent e)
    {
        if (!_isDragg)
            return;
        place = Math.Clamp(grabOffset - PagesAcross(e), 0, _panelList.Length - 1);
        float lead = MathF.Sign(place - grabbedPage) * (0.5f - TurningDrag);
        ChangePanel((int)MathF.Round(place + lead));
    }

    public void OnTriggerEventEndDrag(PointerEvent e) => _isDragg = false;

    /// <summary>One step of the strip's easing toward the page at <paramref name="pos"/>, in pages from the first.</summary>
    public void OnValueChangePage(float pos) =>
        place = Math.Abs(pos - place) < 0.0005f ? pos : float.Lerp(place, pos, Math.Min(EaseRate * Clock.Delta, 1));

    /// <summary>Moves the separators aside, so that the selected tab stands wider than the others.</summary>
    public void lineMove()
    {
        foreach (var (i, line) in _lineList.Index())
            line.AnchoredPosition = line.AnchoredPosition.WithX(
                _defaultLinePos[i] + (i < _minPanelNum ? -LineShift : LineShift)
            );
    }

    void IDragHandler.OnBeginDrag(PointerEvent e) => OnTriggerEventStartDrag(e);

    void IDragHandler.OnDrag(PointerEvent e) => OnTriggerEventDrag(e);

    void IDragHandler.OnEndDrag(PointerEvent e) => OnTriggerEventEndDrag(e);

    protected override void OnCreate() => Display.Resized += PlaceStrip;

    protected override void OnDestroy() => Display.Resized -= PlaceStrip;

    protected override void OnStart()
    {
        ChangeBtn(_minPanelNum);
        StartRoutine(WarmOtherPages());
    }

    /// <summary>
    /// Has the pages not shown rasterised ahead, on another thread, once the lobby has settled, one page at a time: a
    /// page's pictures, made in the frame it first slides in, would take several frames' time.
    /// </summary>
    private Routine WarmOtherPages()
    {
        yield return Wait.Seconds(WarmPagesAfter);
        foreach (var (page, panel) in _panelList.Index())
            if (page != _minPanelNum)
            {
                Renderer.Warm(panel);
                yield return Wait.Seconds(WarmPagesApart);
            }
    }

    private const float WarmPagesAfter = 1.5f;
    private const float WarmPagesApart = 0.5f;

    protected override void OnUpdate()
    {
        if (!_isDragg)
            OnValueChangePage(_minPanelNum);
        PlaceStrip();
    }

    // Also when the window changes while the strip is held still, as it is under the puzzle's lesson.
    private void PlaceStrip()
    {
        var position = new Vector2(-place * Node.Size.X, 0);
        if (_scrollPanel.AnchoredPosition != position)
            _scrollPanel.AnchoredPosition = position;
    }

    private float PagesAcross(PointerEvent e) => e.LocalPosition(Node).X / Node.Size.X;

    private void ChangeBtn(int idx)
    {
        if (idx is LobbyPage.Map or LobbyPage.Puzzle)
            UIManager.Instance.HideCoinCurrentMenuLayer();
        else
            UIManager.Instance.ShowCoinCurrentMenuLayer();
        _newNoti.Active &= idx != LobbyPage.Puzzle;

        foreach (var (page, highlight) in _bottomBtn.Index())
        {
            highlight.Active = page == idx;
            tabIcons[page].TweenScale(page == idx ? ChosenTabScale : 1, 0.2f).Ease(Ease.OutBack);
            tabIcons[page].TweenAnchoredY(page == idx ? 30 : 0, 0.2f);
        }
        // Asked for at the size it grows to, the chosen icon is made on another thread while it grows, rather than in
        // the frame it comes to rest in (the lobby's first, as the splash melts).
        Renderer.Warm(tabIcons[idx], new Vector2(ChosenTabScale));
        if (idx == LobbyPage.Map)
            SceneLobby.Current?.levelMap.AskForBannersAhead();
        lineMove();
    }
}
