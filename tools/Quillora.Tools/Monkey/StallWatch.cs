namespace Quillora.Tools.Monkey;

/// <summary>
/// Tells a game that ignores its player. After each of the monkey's steps it takes a fingerprint of what a player can
/// see and own: the scene, the stack of popups and the one on top, the store sheet and the ad, the board's moves, score
/// and result, the balances, the boosters marked for the next level and the rest of what is stored, the addresses opened outside, and which buttons can be
/// reached and used. Any change counts as an answer, whether the
/// input caused it or the game moved on by itself. Only presses that a player could make count against it: a button
/// that was usable and lay under the pointer, Escape, or a swap that an uncovered board offers. The game is stuck when for
/// <see cref="Patience"/> of game time at least <see cref="PressesToJudge"/> such presses went by and the fingerprint
/// never changed.
/// </summary>
public sealed class StallWatch(HeadlessHost host)
{
    public const double Patience = 30;
    private const int PressesToJudge = 3;

    private int fingerprint;
    private double changedAt;
    private int pressesSince;

    /// <summary>What stood still, for the report.</summary>
    public string Standing { get; private set; } = "";

    public void Restarted(double now) => (fingerprint, changedAt, pressesSince) = (0, now, 0);

    public void Pressed() => pressesSince++;

    /// <returns>False when the game has ignored the player for too long.</returns>
    public bool Look(double now)
    {
        var (print, standing) = Take();
        if (print != fingerprint)
        {
            (fingerprint, changedAt, pressesSince, Standing) = (print, now, 0, standing);
            return true;
        }
        return now - changedAt < Patience || pressesSince < PressesToJudge;
    }

    public double StillFor(double now) => now - changedAt;

    public int PressesSince => pressesSince;

    private (int, string) Take()
    {
        var print = new HashCode();
        var scenes = SceneControlManager.Existing;
        var popups = PopupManager.Existing;
        var top = popups?.CurrentPopup;
        print.Add(scenes?.CurrentSceneType);
        print.Add(scenes?.IsLoadingScene);
        print.Add(popups?.OpenedPopups.Count);
        print.Add(top);
        print.Add(host.Store.OpenProduct);
        print.Add(host.IsAdOpen);
        if (scenes?.CurrentSceneType == SceneType.Game && GameMain.main is { } session)
        {
            print.Add(session.usedMoveCount);
            print.Add(session.score);
            print.Add(session.isGameResult);
            print.Add(session.isPlaying);
        }
        foreach (var balance in Balances.Read())
            print.Add(balance.Amount);
        // The start popup's boosters are marked in memory until the level begins.
        foreach (var marked in PlayerDataManager.Existing?.markPreBooster ?? [])
            print.Add(marked);
        // A toggle shows its new state from what it stored, and a help button opens an address outside the game.
        foreach (var key in Prefs.Keys)
            print.Add((key, Prefs.GetLong(key), Prefs.GetString(key), Prefs.GetFloat(key)));
        print.Add(host.OpenedAddresses.Count);
        var usable = Presses.UsableWidgets(host);
        foreach (var widget in usable)
            print.Add(widget);
        var standing =
            $"scene {scenes?.CurrentSceneType}{(scenes?.IsLoadingScene == true ? " (loading)" : "")}, "
            + $"popup {popups?.CurrentPopupType}, {usable.Count} usable widgets: "
            + string.Join(", ", usable.Take(8).Select(widget => widget.Node.Name));
        return (print.ToHashCode(), standing);
    }
}
