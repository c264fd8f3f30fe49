using Tobrinth.IDFA;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>The splash, the consent screens, the episode download and the toast.</summary>
internal sealed class StartUpPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("start-splash", host => Start(host, seconds: 1.5)),
            Page.Strip("start-fade", host => Start(host, seconds: 2), shots: 6, framesBetween: 8),
            new("start-age-gate", AgeGate),
            new("start-tracking-consent", TrackingConsent),
            new("start-download", Download),
            new("start-download-failed", host => FailedDownload(host)),
            new("start-toast", Toast),
        ];

    private static void Start(HeadlessHost host, double seconds)
    {
        host.StartGame();
        host.StepSeconds(seconds);
    }

    private static void AgeGate(HeadlessHost host)
    {
        Settings.Override(ConsentServer.SettingsFile, ConsentServer.AgeGateReplyKey, 1);
        Start(host, seconds: 1.5);
        host.TypeText("34");
    }

    private static void TrackingConsent(HeadlessHost host)
    {
        Start(host, seconds: 1.5);
        Stage.Add(new Node("ManagerIDFA")).Add<ManagerIDFA>();
        ManagerIDFA.ShowPopup();
        host.Step();
    }

    // Without a manifest the download fails at once.
    private static UIDownloadEpisode FailedDownload(HeadlessHost host)
    {
        Start(host, seconds: 3);
        var popup = UIDownloadEpisode.Create();
        popup.SetData(3, "episode3", enableCloseButton: true);
        host.Step();
        return popup;
    }

    private static void Download(HeadlessHost host)
    {
        var popup = FailedDownload(host);
        popup.SetStateStart();
        popup.SetProgress(0.62f);
        host.Step();
    }

    private static void Toast(HeadlessHost host)
    {
        Start(host, seconds: 3);
        AndroidNativeUtils.ShowToast("Copied to clipboard.");
        host.Step();
    }
}
