namespace Quillora.App.Ui;

/// <summary>Shows the panels beneath it in named sets.</summary>
public sealed class UIServer : Component
{
    private const string Unchanged = "?";

    public Page[] pages = [];
    public string defaultPage = "";

    private Dictionary<string, HashSet<string>> dPages = [];
    private Dictionary<string, CPanel> dPanels = [];

    public static UIServer? main { get; private set; }

    public string currentPage { get; private set; } = "";
    public string previousPage { get; private set; } = "";

    /// <summary>Ignored while a panel is moving, and for a name that is no page.</summary>
    public void ShowPage(string p)
    {
        if (CPanel.uiAnimation > 0 || p == currentPage || !dPages.TryGetValue(p, out var shown))
            return;
        (previousPage, currentPage) = (currentPage, p);
        foreach (var (name, panel) in dPanels)
            if (!shown.Contains(Unchanged + name))
                panel.SetActive(shown.Contains(name));
    }

    public void ShowPreviousPage() => ShowPage(previousPage);

    public void HideAll()
    {
        foreach (var panel in dPanels.Values)
            panel.SetActive(false);
    }

    public void SetPause(bool p) => Clock.TimeScale = p ? 0 : 1;

    protected override void OnCreate() => main = this;

    protected override void OnStart()
    {
        dPanels = Node.FindAllBelow<CPanel>(includeInactive: true).ToDictionary(panel => panel.Node.Name);
        dPages = pages.ToDictionary(page => page.name, page => page.panels.ToHashSet());
        ShowPage(defaultPage);
    }

    /// <summary>The panels to show, by node name. One written as "?Name" stays as it is.</summary>
    public sealed record Page(string name, params string[] panels);
}
