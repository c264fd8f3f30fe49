using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.StandIns.Device;

/// <summary>A short message near the bottom of the window that goes by itself. A new one replaces the last.</summary>
internal static class Toast
{
    private const float Seconds = 2;
    private const float FadeSeconds = 0.3f;

    private static Node? shown;

    public static void Show(string message)
    {
        shown?.DestroyNow();
        var pill = Row(Line(message, TextRole.Body).Inked(Color.White))
            .Backed("ui/pill-dark")
            .Padded(new Insets(36, 18, 36, 18));
        shown = Stage.Add(Views.Canvas("Toast", ViewDepth.Toast, pill.Docked(Pin.Bottom, 0, 140)));
        shown.TweenOpacity(0, FadeSeconds).Delay(Seconds).Unscaled().OnComplete(shown.DestroyNow);
    }
}
