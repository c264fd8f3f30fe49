namespace Quillora.Tools.Monkey;

/// <summary>The widgets a player could press right now: live, usable, and the first thing a press on them lands on.</summary>
public static class Presses
{
    public static List<Widget> UsableWidgets(HeadlessHost host)
    {
        List<Widget> found = [];
        if (!UiEvents.AreFlowing)
            return found;
        foreach (var widget in Stage.Root.FindAllBelow<Widget>())
            if (widget.IsUsable && host.CanReach(widget.Node))
                found.Add(widget);
        return found;
    }
}
