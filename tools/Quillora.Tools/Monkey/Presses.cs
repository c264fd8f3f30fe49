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
            if (widget.IsUsable && !IsLockedOnTheMap(widget) && host.CanReach(widget.Node))
                found.Add(widget);
        return found;
    }

    // The map shows a locked row or a level ahead for what it is, and a press on it does nothing, as it should; such a
    // press is no sign of a game that ignores its player.
    private static bool IsLockedOnTheMap(Widget widget) =>
        widget.Node.FindAbove<UILevelBallButtonEvent>() is { IsAhead: true }
        || widget.Node.FindAbove<UIEpisodeItemList>() is { IsLocked: true };
}
