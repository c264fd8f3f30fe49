/*
 * Builds the popup's node tree and keeps the parts that the rest of the class updates. Layout
 * fills the label and button fields as it builds, so they are null until Create has run, and
 * SetData must come after it. The same picture lies there twice, grey below and coloured above;
 * the coloured one fills from the bottom as the download advances.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Resources.Bundles;

public sealed partial class UIDownloadEpisode
{
    private const int EpisodePictures = 9;

    private readonly Image greyIcon = new() { Greyscale = true };
    private readonly Image ImageEpisodeIcon = new() { Fill = ImageFill.FromBottom };
    private Label TextEpisodeNo = null!;
    private Label TextProgress = null!;
    private Label TextMessage = null!;
    private Node ObjCloseButton = null!;
    private Node ObjRetryButton = null!;

    /// <summary>Puts the popup on screen; <see cref="SetData"/> then sets it going.</summary>
    public static UIDownloadEpisode Create()
    {
        var popup = new UIDownloadEpisode();
        Stage.Add(Views.Canvas("Download", ViewDepth.Overlay, Dim(), popup.Layout()).With(popup));
        return popup;
    }

    private Node Layout() =>
        Dialog(
                "",
                OnPressButtonCancel,
                Well(
                    new Node("Icon", new Node("Filled").With(ImageEpisodeIcon).Filling()).With(greyIcon).Sized(220),
                    Number().Into(out TextProgress)
                ),
                Body().Into(out TextMessage),
                Button(Tone.Go, "retry", Text("DOWNLOAD_RETRY"), OnPressButtonRetry)
                    .Named("Retry")
                    .Into(out ObjRetryButton)
            )
            .Into("Title", out TextEpisodeNo)
            .Also(dialog => ObjCloseButton = dialog.Find(CloseButtonName)!);

    /// <summary>
    /// The pictures are numbered 1 to 9 and repeat: episode 9 shows picture 9, episode 10 shows 1
    /// again, and 0 or less also shows 1.
    /// </summary>
    private void ShowEpisode(int episodeNo) =>
        greyIcon.Sprite = ImageEpisodeIcon.Sprite = Sprite.Named(
            $"backdrops/episode-{Math.Max(episodeNo - 1, 0) % EpisodePictures + 1}"
        );
}
