/*
 * Writes whole seconds to a label, either pushed in through Show or polled from SecondsLeft on
 * each late update.
 */
namespace Quillora.App.Ui.Theme;

/// <summary>Shows a time, building its text only when the second changes.</summary>
public sealed class Countdown(Label label) : Component
{
    /// <summary>
    /// Show clamps to zero or more, so -1 matches nothing and the first call writes.
    /// </summary>
    private int shown = -1;

    public Label Label => label;
    public Func<int>? SecondsLeft { get; set; }
    public Func<int, string> Format { get; set; } = Utils.GetTimeFormat;

    public void Show(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        if (shown != seconds)
            label.Text = Format(shown = seconds);
    }

    protected override void OnLateUpdate()
    {
        if (SecondsLeft is not null)
            Show(SecondsLeft());
    }
}
