/*
 * Drives the level editor as a designer would, by clicking named nodes and by calling
 * MapToolManager directly. Open is the way in for the editor pages: it starts the scene, waits for
 * a level, picks the tab and tool, runs an optional edit and lets the screen settle. Paths,
 * Blocks, Goals and BringDown are such edits and rely on a loaded editor, while Copied,
 * OptionsTucked, MovingAreas and Saved call Open themselves and carry on from there. The chip
 * strips and the level test skip Open and start a level or a scene of their own.
 */
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>The level editor in the gallery's window, one page per tab, with a shipped level open.</summary>
internal sealed class EditorPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("editor-cells", host => Open(host, MenuType.Slot, "SLOT")),
            new("editor-moving-areas", MovingAreas),
            new("editor-paths", host => Open(host, MenuType.Direction, "DL", Paths)),
            new("editor-chips", host => Open(host, MenuType.Block, "N3")),
            new("editor-blocks", host => Open(host, MenuType.Obstacle, "O2.2", Blocks)),
            new("editor-goals", host => Open(host, MenuType.Collect, "", Goals)),
            new("editor-drops", host => Open(host, MenuType.Drop, "")),
            new("editor-mode", host => Open(host, MenuType.Mode, "", BringDown)),
            new("editor-saved", Saved),
            new("editor-copied", Copied),
            new("editor-options-tucked", OptionsTucked),
            Page.Strip("editor-try-chip-bounce", host => TryChips(host, Key.Digit3), shots: 6, framesBetween: 4),
            Page.Strip("editor-try-chip-hint", host => TryChips(host, Key.Digit2), shots: 6, framesBetween: 5),
            new("editor-level-test", LevelTest),
        ];

    // The editor's own messages stand in Korean, as its designers write them.
    private static void Copied(HeadlessHost host)
    {
        Open(host, MenuType.Block, "N1");
        host.Click("OnPressLevelCopy");
        // Only ten frames pass here, where other pages wait a good part of a second, so the
        // picture is taken soon after the click.
        host.Step(10);
    }

    private static void OptionsTucked(HeadlessHost host)
    {
        Open(host, MenuType.Block, "N1");
        // Both clicks flip a state, so the result depends on how the editor stands when it opens.
        // The 0.7 seconds give the panels time to move.
        host.Click("ToggleShowButton");
        host.Click("ToggleScoreDetailPanel");
        host.StepSeconds(0.7);
    }

    // The chips of a level in play, moved by the number keys through a component that a developer drops in.
    private static void TryChips(HeadlessHost host, Key key)
    {
        host.StartLevel(Sketch.FullBoard);
        // Keeps the animators whose own node also has a chip. The query runs when it is spread
        // into testAnimators below, so chips made later are not in the list.
        var chips = Stage.Root.FindAllBelow<Animator>().Where(animator => animator.Node.Find<Chip>() is not null);
        Stage.Add(new Node("Try chips")).With(new TestAnimator { testAnimators = [.. chips] });
        // The new component gets two frames on the stage before the key goes down.
        host.Step(2);
        host.Press(key);
    }

    private static void LevelTest(HeadlessHost host)
    {
        host.StartGame(SceneType.LevelTestTool);
        host.StepSeconds(1);
    }

    // The desktop opens the editor at 1280 x 720 unless it is given a size; here it opens at the gallery's, so that the
    // check measures it upright as well as wide.
    private static void Open(HeadlessHost host, MenuType tab, string tool, Action<HeadlessHost>? edit = null)
    {
        host.StartGame(SceneType.MapTool);
        // A level must be there and the loading cover gone before any click, or the tabs could not
        // be used yet.
        host.StepUntil(() => MapToolManager.HasLevel && !UIManager.Instance.IsModalLoading);
        host.StepSeconds(1);
        // The tab is found by its caption in the current language: MenuType.Slot looks up
        // EDITOR_TAB_SLOT and clicks the text it gets.
        host.Click($"Tabs/{Kit.Text($"EDITOR_TAB_{tab.ToString().ToUpperInvariant()}")}");
        host.Step(2);
        // The goals, drops and mode pages name no tool, so nothing is clicked for them.
        if (tool != "")
            host.Click(tool);
        // Runs after the tool is chosen, so an edit may change the selection, and the last wait
        // covers what it did.
        edit?.Invoke(host);
        host.StepSeconds(0.5);
    }

    private static void Paths(HeadlessHost host)
    {
        var editor = MapToolManager.Instance;
        editor.OnSelectItem(MenuType.Direction, "DL");
        // A path of three cells along y 3, from x 2 to x 4.
        editor.Apply(2, 3, "DL");
        editor.Apply(3, 3, "Rail");
        editor.Apply(4, 3, "Rail");
        host.Click("G");
        var generators = editor.generatorMenu;
        // Picks the first entry of the drop list; the block chosen next names no entry, so the
        // order matters.
        generators.OnPressSelectGeneratorDropList(generators.listGeneratorDropList[0], 0);
        generators.OnPressSelectBlock("N2H");
    }

    private static void Blocks(HeadlessHost host)
    {
        var editor = MapToolManager.Instance;
        // Leaves x 4 free between two pairs, under a row of five WH at x 2 to 6.
        foreach (var (x, y) in new[] { (2, 4), (3, 4), (5, 4), (6, 4) })
            editor.Apply(x, y, "O2.2");
        editor.OnSelectItem(MenuType.Obstacle, "WH");
        for (int x = 2; x <= 6; x++)
            editor.Apply(x, 5, "WH");
        // Goes back to the tool that Open chose, so the picture shows it selected rather than WH.
        editor.OnSelectItem(MenuType.Obstacle, "O2.2");
    }

    private static void Goals(HeadlessHost host)
    {
        var editor = MapToolManager.Instance;
        editor.OnSelectItem(MenuType.Collect, "RB21");
        editor.Apply(2, 2, "RB21");
        // Index 1 here and the 1 in OnPressCollectAutoSet below belong together; change both or
        // neither.
        editor.mainMenuCollect.ToggleCollectBlocks[1]!.Value = true;
        editor.mainMenuCollect.OnPressSelectBlock("RB");
        editor.mainMenuCollect.OnPressCollectAutoSet(1);
    }

    private static void BringDown(HeadlessHost host)
    {
        host.Click("OnSelectDropDownGameMode");
        host.Step(2);
        // The entries are named after the GoalTarget values; two frames pass first so that the
        // list is open.
        host.Click(GoalTarget.BringDown.ToString());
        host.Step(2);
    }

    private static void MovingAreas(HeadlessHost host)
    {
        // The sub menu goes in as the tool, since Open merely clicks the name it is given.
        Open(host, MenuType.Slot, EditorPanels.SubMenuMoving);
        host.Click("Moving 2,6");
        host.StepSeconds(0.3);
    }

    private static void Saved(HeadlessHost host)
    {
        Open(host, MenuType.Obstacle, "O4");
        // Changes the level first, so that there is something new to save.
        MapToolManager.Instance.Apply(4, 4, "O4");
        host.Click("OnPressButtonSaveMobile");
        host.Step(2);
        // The question comes up in its own time, so this click waits for its button. The loading
        // cover must then go before the picture is taken.
        host.ClickWhenReady("OnEventOK");
        host.StepUntil(() => !UIManager.Instance.IsModalLoading);
        host.StepSeconds(0.5);
    }
}
