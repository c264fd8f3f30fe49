using Quillora.StandIns.Reporting;
using SkiaSharp;

namespace Quillora.Tools.Crash;

/// <summary>
/// One press of the way: what it is for, where it lands in window pixels from the top left, and how long after the
/// press before it the button was ready.
/// </summary>
public sealed record Press(string What, int X, int Y, double After)
{
    /// <summary>Whether the press pays for something: the store's sheet, or a pre-booster.</summary>
    public bool Trades => What is "pay" or "pre-booster";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{What} {X} {Y} {After:0.00}");
}

/// <summary>
/// Where a player presses, at one window size, to earn and spend from the lobby: the coin shop's first row, paid in the
/// test store; the start popup's pre-boosters, bought with coins; and Play, whose level uses them up. The headless game walks
/// the way first from the same profile, so that the window's clicks follow the layout wherever it goes.
/// </summary>
/// <param name="FirstUse">Seconds from Play until the level uses the first pre-booster, after its opening show.</param>
public sealed record TradeWay(List<Press> Earning, List<Press> Spending, PreBoosterNames Names, double FirstUse)
{
    /// <summary>The report of a press on the coin counter, which shows that the lobby takes input.</summary>
    public const string ShopEnteredReport = "SHOP_AB_TEST_CLICK";

    /// <summary>Long enough for the lobby's own popups, if any, to have begun.</summary>
    private const double LobbyWelcomeSeconds = 3;

    private const int StillFrames = 6;

    /// <summary>
    /// A player who has paid once, so that prices show in place of ads, who holds no boosters, and who has bought the
    /// second bomb pack, which would otherwise be offered at every visit to the lobby.
    /// </summary>
    public static void StoreTrader()
    {
        (Profile.MidGame with { Boosters = 0, Purchases = 1 }).Store();
        Prefs.SetInt("BuyBoosterV2CandyPack2", 1);
        Prefs.Commit();
    }

    public static TradeWay Walk(SKSizeI size)
    {
        using var host = new HeadlessHost { Date = TimeProvider.System.GetLocalNow() };
        host.Resize(size.Width, size.Height);
        TradeWay? way = null;
        if (Problems.In(host, () => way = Walk(host, size.Height)) is { } problem)
            throw new StoryException($"The headless game found no way to trade: {problem}");
        return way!;
    }

    private static TradeWay Walk(HeadlessHost host, int height)
    {
        List<Press> presses = [];
        var last = 0.0;
        Node? Inside(Node? outer, string name) => outer is null ? null : FirstRoute.LiveNodeNamed(outer, name);
        Node? InPopup(string name) => Inside(PopupManager.Instance.CurrentPopup?.Node, name);
        void Trade(string what, Func<Node?> target)
        {
            // Where it stands once its popup has sprung in, which is where a player would press it.
            if (!host.TryStepUntil(() => target() is { } node && host.CanReach(node), 30))
                throw new StoryException(
                    $"The {what} button did not show over {PopupManager.Instance.CurrentPopupType}: "
                        + (target() is { } seen ? host.WhyUnreachable(seen) : "no such node")
                );
            // Pages slide and popups spring in: the press waits until the button has stood still for a while.
            var (point, still) = (host.ScreenPointOf(target()!), 0);
            for (var frames = 0; still < StillFrames; frames++)
            {
                if (frames == 30 * HeadlessHost.FramesPerSecond)
                    throw new StoryException($"The {what} button never stood still.");
                host.Step();
                var now = target() is { } node && host.CanReach(node) ? host.ScreenPointOf(node) : new Vector2(-1);
                // A button that bobs or pulses in place stands still enough.
                still = Vector2.Distance(now, point) <= 1 && UiEvents.AreFlowing ? still + 1 : 0;
                point = now;
            }
            // The screen's y runs up and the window's down.
            var (x, y) = ((int)MathF.Round(point.X), (int)MathF.Round(height - point.Y));
            presses.Add(new Press(what, x, y, Clock.Time - last));
            host.Click(target()!);
            last = Clock.Time;
        }

        StoreTrader();
        host.StartGame();
        host.StepUntil(() =>
            SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false }
        );
        host.StepSeconds(LobbyWelcomeSeconds);
        if (PopupManager.Instance.CurrentPopup is { } greeting)
            throw new StoryException($"{greeting.Node.Path} greets the trader in the lobby.");

        last = Clock.Time;
        var coins = PlayerDataManager.Instance.Coin;
        Trade("shop", () => host.TryFind("AddCoin"));
        Trade("buy", () => Inside(host.TryFind("Coin1"), "Button_Buy"));
        Trade("pay", () => host.TryFind("StoreBuy"));
        host.StepUntil(() => PlayerDataManager.Instance.Coin > coins, 10, "the coins to be paid");
        Trade("home", () => host.TryFind("HomeTab"));
        var earning = presses[..];
        presses.Clear();

        var records = host.Files.Read(ReportFiles.Analytics)?.Length ?? 0;
        Trade("start", () => host.TryFind("GameStart"));
        foreach (var type in PlayerDataManager.Instance.enablePreBoosterIndexes)
            Trade("pre-booster", () => InPopup($"{type}"));
        Trade("play", () => InPopup("OnEventButtonGamePlay"));

        // What the reports call each pre-booster, in the order they were bought and then used.
        var types = PlayerDataManager.Instance.enablePreBoosterIndexes;
        List<string> Named(string report) =>
            [
                .. TradeLedger
                    .Records(System.Text.Encoding.UTF8.GetString(host.Files.Read(ReportFiles.Analytics)![records..]))
                    .Where(record => record.Event == report)
                    .Select(record => record.Text(TradeLedger.BoosterTypeField)),
            ];
        var play = Clock.Time;
        host.StepUntil(() => Named(TradeLedger.PreBoosterUsed).Count > 0, 30, "the pre-boosters to be used");
        var firstUse = Clock.Time - play;
        host.StepUntil(
            () => Named(TradeLedger.PreBoosterUsed).Count == types.Length,
            30,
            "the pre-boosters to be used"
        );

        var (bought, used) = (Named(TradeLedger.PreBoosterBought), Named(TradeLedger.PreBoosterUsed));
        if (bought.Count != types.Length)
            throw new StoryException($"Buying {types.Length} pre-boosters made {bought.Count} reports.");
        var names = new PreBoosterNames(
            bought.Index().ToDictionary(entry => entry.Item, entry => (int)types[entry.Index]),
            used.Index().ToDictionary(entry => entry.Item, entry => (int)types[entry.Index])
        );
        return new TradeWay(earning, presses, names, firstUse);
    }
}
