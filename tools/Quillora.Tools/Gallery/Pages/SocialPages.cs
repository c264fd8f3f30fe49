namespace Quillora.Tools.Gallery.Pages;

/// <summary>The test account's login sheet, over the settings that opened it.</summary>
internal sealed class SocialPages : IGalleryArea
{
    public IEnumerable<Page> Pages => [new("social-login-sheet", OpenLoginSheet)];

    private static void OpenLoginSheet(HeadlessHost host)
    {
        host.StartGame();
        host.ClickWhenReady("Settings");
        host.ClickWhenReady("OnPressButtonFacebook");
        host.StepUntil(() => host.TryFind("TestAccountSheet") is not null);
        host.StepSeconds(1);
    }
}
