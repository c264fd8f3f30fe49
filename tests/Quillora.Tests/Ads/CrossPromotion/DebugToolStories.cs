/*
 * Opens the kit's debugger with a pair of keys, works its buttons and checks the panels and the
 * requests sent. Each story starts the kit, opens the tool and steps until it says the SDK is
 * initialized, since the buttons and user ids depend on that session. Requests collects the
 * network traffic from construction on, so the stories can tell the test host from the live one
 * and see which key was used.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Debug;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class DebugToolStories : HouseAdStory
{
    private readonly List<ServerRequest> requests = [];

    public DebugToolStories() => Network.Requested += requests.Add;

    private static DebugToolView Tool => Stage.Find<DebugToolView>()!;

    [Fact]
    public void TheToolKeepsItsFirstKeysAndShowsOnlyTheEndOfOne()
    {
        StartKit(waitForSession: true);
        CrossPromotionSdk.OpenDebugger("Pw6Ed3Hs8Ua1Kc5J", "Vb9Qk6Af0Wg2Jd9K");
        StepUntil(() => Tool.StateText == "State: SDK Initialized");
        Tool.OnCloseButtonClicked();
        // Opened again with other keys: the tool must go on with the first pair, so no request may
        // carry the new one.
        CrossPromotionSdk.OpenDebugger("Aaaaaaaaaaaaaaaa", "Bbbbbbbbbbbbbbbb");
        Step();

        Assert.NotNull(TryFind("Debugger"));
        // Twelve stars and the last four of sixteen characters.
        Assert.Equal("************Kc5J", Stage.Find<DebugToolInfoView>()!.KeyText);
        Assert.Contains(requests, r => r.Url.Host == HouseAdServer.DevHost && r.Query["key"] == "Pw6Ed3Hs8Ua1Kc5J");
        Assert.DoesNotContain(requests, r => r.Url.Query.Contains("Aaaaaaaa", StringComparison.Ordinal));
    }

    [Fact]
    public void GoingLiveBuildsANewPrivateKitWithANewUser()
    {
        StartKit(waitForSession: true);
        CrossPromotionSdk.OpenDebugger("Pw6Ed3Hs8Ua1Kc5J", "Vb9Qk6Af0Wg2Jd9K");
        StepUntil(() => Tool.StateText == "State: SDK Initialized");
        var testUser = requests.Last(r => r.Url.Host == HouseAdServer.DevHost).Query["user_id"];
        Click("UseLive");
        // Not every request need have a key, so it is looked up without throwing.
        StepUntil(() =>
            requests.Exists(r =>
                r.Url.Host == HouseAdServer.LiveHost && r.Query.GetValueOrDefault("key") == "Vb9Qk6Af0Wg2Jd9K"
            )
        );

        var liveUser = requests.Last(r => r.Query.GetValueOrDefault("key") == "Vb9Qk6Af0Wg2Jd9K").Query["user_id"];
        Assert.NotEqual(testUser, liveUser);
        // The length of a GUID written with its hyphens.
        Assert.Equal(36, liveUser.Length);
        Assert.Equal(Tool.DataController!.GetUrl(), Settings.Text("OrvaneCrossPromotionConfig", "_liveUrl"));
        var views = Stage
            .Root.Children.ToArray()
            .Count(node => node.Name == Orvane.CrossPromotion.Views.CrossPromotionUI.TemplateName);
        // One more would mean that the switch had left an earlier view behind.
        Assert.Equal(2, views);
    }

    [Fact]
    public void TheBannerPanelAllowsHidingOnlyWhileItsBannerIsUp()
    {
        StartKit(waitForSession: true);
        CrossPromotionSdk.OpenDebugger("Pw6Ed3Hs8Ua1Kc5J", "Vb9Qk6Af0Wg2Jd9K");
        StepUntil(() => Tool.StateText == "State: SDK Initialized");
        Click("OpenBanner");
        var panel = Stage.Find<DebugToolBannerView>()!;
        Assert.Equal((true, false, false), (panel.CanLoad, panel.CanShow, panel.CanHide));
        Assert.Equal("Placement(%): 100", panel.PlacementText);

        Click("BannerLoad");
        // Showing becomes possible only once the load has finished, some frames after the click.
        StepUntil(() => panel.CanShow);
        Assert.Equal("State: Banner loaded", panel.LogView.State);
        Click("BannerShow");
        StepUntil(() => panel.CanHide);
        Click("BannerHide");
        Step();
        // A hidden banner is used up: it has to be loaded again before it can be shown.
        Assert.Equal((true, false, false), (panel.CanLoad, panel.CanShow, panel.CanHide));
        Assert.StartsWith("Banner show closed:\n{", panel.LogView.Logs, StringComparison.Ordinal);
    }
}
