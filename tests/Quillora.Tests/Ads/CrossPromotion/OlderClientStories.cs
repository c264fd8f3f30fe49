namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class OlderClientStories : Story
{
    public OlderClientStories() => ServesHouseAds = true;

    // A wide window has room for a short dialog only: the buttons stand beside the picture there, so the dialog is
    // not shrunk to a fraction of its upright size, and they go back beneath it when the window turns upright again.
    [Fact]
    public void TheQuitDialogSetsItsButtonsBesideThePictureInAWideWindow()
    {
        Resize(720, 1280);
        StartInLobby();
        StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        Press(Key.Escape);
        StepSeconds(1);
        Assert.Equal(PopupType.PopupAppQuitCrossPromotion, PopupManager.Instance.CurrentPopupType);
        var upright = Measure();
        Assert.True(upright.Quit.Max.Y <= upright.Picture.Min.Y, $"{upright.Quit} below {upright.Picture}");

        Resize(1280, 720);
        StepSeconds(1);
        var wide = Measure();
        Assert.True(wide.Quit.Min.X >= wide.Picture.Max.X, $"{wide.Quit} beside {wide.Picture}");
        Assert.True(wide.Play.Min.Y >= wide.Quit.Max.Y || wide.Quit.Min.Y >= wide.Play.Max.Y);
        Assert.True(
            wide.Quit.Height >= upright.Quit.Height * 0.8f,
            $"{wide.Quit.Height} against {upright.Quit.Height}"
        );

        Resize(720, 1280);
        StepSeconds(1);
        Assert.Equal(upright, Measure());
    }

    private (Box Picture, Box Quit, Box Play) Measure()
    {
        var dialog = Find("Dialog");
        return (
            dialog.Find("Picture")!.ScreenRect(),
            dialog.Find("OK")!.ScreenRect(),
            dialog.Find("Download")!.ScreenRect()
        );
    }
}
