/*
 * Runs one bundle load through BundleManager and mirrors it in the popup. SetData starts Download,
 * which makes this popup the manager's listener, waits for the load, and then offers a retry or
 * closes. Meanwhile the manager raises currentDownloadBundleIndex and calls SetProgress. isDone
 * turns true on success and on cancel alike; isCancel tells them apart.
 */
namespace Quillora.App.Resources.Bundles;

/// <summary>Downloads one episode's bundle and shows the progress. It is not stacked, and removes itself when done.</summary>
public sealed partial class UIDownloadEpisode : Component
{
    private string downloadBundleName = "";
    private int totalDependencyFileCount = 1;

    /// <summary>How many of the bundle's dependencies have finished.</summary>
    public int currentDownloadBundleIndex { get; set; }
    public bool isCancel { get; private set; }
    public bool isDone { get; private set; }

    /// <summary>Starts the download.</summary>
    public void SetData(int episodeNo, string bundleName, bool enableCloseButton)
    {
        downloadBundleName = bundleName;
        var name = ServerDataTable.Instance.GetLangValue("EPISODE_NAME_" + episodeNo);
        TextEpisodeNo.Text = name != "" ? name : Lang.Get("DOWNLOAD_EPISODE_TITLE", episodeNo);
        ShowEpisode(episodeNo);
        // The bundle itself plus its direct dependencies, or 1 without a manifest. It is set
        // before SetStateStart, whose SetProgress reads it.
        totalDependencyFileCount = 1 + (BundleManager.instance.Manifest?.DependenciesOf(bundleName).Count ?? 0);
        ObjCloseButton.Active = enableCloseButton;
        SetStateStart();
        UIManager.Instance.HideLoading();
        StartRoutine(Download());
    }

    public void SetStateStart()
    {
        ObjRetryButton.Active = false;
        SetProgress(0);
        TextMessage.Text = Lang.Get("Popup_ResoureceDown_Des1");
    }

    public void SetStateRetry()
    {
        ObjRetryButton.Active = true;
        TextMessage.Text = Lang.Get("Popup_ResoureceDown_Des2");
    }

    public void SetProgress(float value)
    {
        // Dependencies of dependencies are counted as they finish, but are not in the total.
        var file = Math.Min(currentDownloadBundleIndex + 1, totalDependencyFileCount);
        // With value 0.456, index 1 and a total of 3 this reads "45 %(2/3)"; with a total of 1
        // only "45 %".
        TextProgress.Text =
            $"{(int)(value * 100)} %" + (totalDependencyFileCount > 1 ? $"({file}/{totalDependencyFileCount})" : "");
        ImageEpisodeIcon.FillAmount = value;
    }

    public void OnPressButtonCancel()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        isCancel = isDone = true;
        Node.DestroyNow();
    }

    public void OnPressButtonRetry()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        // Must come before the start below, or it would stop the new download too.
        StopAllRoutines();
        StartRoutine(Download());
    }

    private Routine Download()
    {
        var manager = BundleManager.instance;
        manager.uiDownloadEpsiode = this;
        currentDownloadBundleIndex = 0;
        yield return Wait.For(manager.LoadBundle(downloadBundleName));
        // LoadBundle hands back no result, so success is read from whether the manager now holds
        // the bundle.
        if (!manager.IsBundleLoaded(downloadBundleName))
        {
            SetStateRetry();
            yield break;
        }
        manager.uiDownloadEpsiode = null;
        yield return Wait.Seconds(1);
        isDone = true;
        Node.Destroy(afterSeconds: 0.5f);
    }
}
