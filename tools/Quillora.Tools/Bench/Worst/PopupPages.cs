using Quillora.Tools.Gallery;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// For every popup that the lobby or a level can show, the first gallery page that ends with it on top: the page
/// brings a fresh game there as a player would, and so opens the popup for the first time in the process.
/// </summary>
internal static class PopupPages
{
    /// <summary>Pages of the lobby, the levels and what they open; the editor's, the board's and the art's show none.</summary>
    private static readonly string[] areas =
    [
        "level-",
        "lobby-",
        "shop-",
        "events-",
        "house-ads-",
        "social-",
        "start-",
    ];

    public static string ItemName(string popup, string page) => $"popup {popup} ({page})";

    /// <summary>Finds each page's popup by showing it headless, which takes a while.</summary>
    public static IEnumerable<(string Popup, Page Page)> All
    {
        get
        {
            HashSet<string> seen = [];
            foreach (var page in Candidates)
            {
                using var host = new HeadlessHost();
                var popup = Problems.In(host, () => page.Show(host)) is null
                    ? (PopupManager.Instance.OpenedPopups is [.., var top] ? top.GetType().Name : null)
                    : null;
                if (popup is not null && seen.Add(popup))
                    yield return (popup, page);
            }
        }
    }

    /// <summary>The item that <see cref="ItemName"/> named.</summary>
    public static TourItem? Named(string name, Func<Page, TourItem> item) =>
        Candidates.FirstOrDefault(page => name.EndsWith($"({page.Name})", StringComparison.Ordinal)) is { } page
            ? item(page)
            : null;

    private static IEnumerable<Page> Candidates =>
        GalleryTool.AllPages.Where(page =>
            page.Shots == 1 && areas.Any(area => page.Name.StartsWith(area, StringComparison.Ordinal))
        );
}
