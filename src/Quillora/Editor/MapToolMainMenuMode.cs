/*
 * Edits level-wide goal settings and switches between the boards of a level. ShowGoalSettings
 * picks the visible sections; the weight handlers write to the level and then redraw from it. The
 * board buttons of both drop-downs go through the same private helpers, which differ only in the
 * list they are given. Those helpers share level.currentBoardDataIndex, and the board is rebuilt
 * through MapToolManager.ResetCurrentBoardData after that index has moved.
 */
namespace tobrinth.ql.maptool;

/// <summary>
/// The Mode tab: what a goal needs beyond its count. Bring-down weights and how many objects stay on the board, the
/// obstacles a versus boss throws, the way a dig level scrolls, and the boards of a road or dig level.
/// </summary>
public sealed class MapToolMainMenuMode
{
    public const int MaxBossThrowBlockCount = MapData.MaxBossThrowBlockCount;

    public readonly TextField?[] InputBringDownProb = new TextField?[MapData.MaxKindOfBringDown];
    public readonly Node?[] ImageBringDownObjs = new Node?[MapData.MaxKindOfBringDown];
    public readonly WeightBar graph = new(["red", "blue", "green"]);
    public TextField? InputFieldBringDownKeepShowObject;
    public readonly TextField?[] InputBossThrowObsProb = new TextField?[MaxBossThrowBlockCount];
    public readonly Node?[] ImageBossThrowObsBlocks = new Node?[MaxBossThrowBlockCount];
    /// <summary>
    /// Holds direction d at index d - 1, since directions count from 1.
    /// </summary>
    public readonly Toggle?[] ToggleDiggingDirections = new Toggle?[4];
    public Dropdown? DropDownSubLevel;
    public Dropdown? DropDownSubLevelDigging;

    /// <summary>The sections of the tab, shown for the goals that use them.</summary>
    public Node? SectionBringDown;
    public Node? SectionBossThrow;
    public Node? SectionDigging;
    public Node? SectionSubLevels;
    public Node? SectionNone;

    private static MapData? Level => MapToolManager.HasLevel ? MapData.main : null;

    /// <summary>
    /// Sets each section on every call, so the sections of the former goal go away by themselves. A
    /// dig level shows two, its scrolling and its boards.
    /// </summary>
    public void ShowGoalSettings(GoalTarget goal)
    {
        SectionBringDown?.Active = goal is GoalTarget.BringDown or GoalTarget.CollectCracker;
        SectionBossThrow?.Active = goal == GoalTarget.RescueVS;
        SectionDigging?.Active = goal == GoalTarget.Digging;
        SectionSubLevels?.Active = goal is GoalTarget.Quillora or GoalTarget.Digging;
        // Each of the two goals shows the list of its own boards.
        DropDownSubLevel?.Node.Parent?.Active = goal == GoalTarget.Quillora;
        DropDownSubLevelDigging?.Node.Parent?.Active = goal == GoalTarget.Digging;
        // This list has to name each goal that opens a section above; one left out would show its
        // own section and this one together.
        SectionNone?.Active =
            goal
                is not (
                    GoalTarget.BringDown
                    or GoalTarget.CollectCracker
                    or GoalTarget.RescueVS
                    or GoalTarget.Digging
                    or GoalTarget.Quillora
                );
    }

    public void ModeBringDownRefresh()
    {
        if (Level is not { } level)
            return;
        ShowWeights(level.dropBringDownProb, InputBringDownProb, ImageBringDownObjs);
        CalculateBringDownGraph();
    }

    public void CalculateBringDownGraph()
    {
        if (Level is { } level)
            graph.Show(level.dropBringDownProb);
    }

    public void OnChangedInputText(int index)
    {
        if (
            Level is { } level
            && InputBringDownProb[index] is { } field
            && WeightBar.TryRead(field.Value, out int weight)
        )
            level.dropBringDownProb[index] = weight;
        // Also runs after unreadable text, which puts the stored weight back in the field.
        ModeBringDownRefresh();
    }

    public void OnPressControlProbButton(string buttonName)
    {
        if (Level is not { } level)
            return;
        WeightBar.Step(level.dropBringDownProb, buttonName);
        ModeBringDownRefresh();
    }

    public void SetBringDownKeepShowObject(int keepShowObjectCount) =>
        InputFieldBringDownKeepShowObject?.SetSilently(LevelText.Of(keepShowObjectCount));

    public void OnValueChangeBringDownKeepShowObject(string value)
    {
        // Takes plain digits only: "-1", " 3" or "" leaves the stored count alone, and the field
        // is not rewritten.
        if (Level is { } level && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count))
            level.keepShowBringDownObjectCount = count;
    }

    public void RefreshBossThrowObs()
    {
        if (Level is { } level)
            ShowWeights(level.bossThrowObsProbs, InputBossThrowObsProb, ImageBossThrowObsBlocks);
    }

    public void OnChangedBossThrowProbInputText(int index)
    {
        if (
            Level is { } level
            && InputBossThrowObsProb[index] is { } field
            && WeightBar.TryRead(field.Value, out int weight)
        )
            level.bossThrowObsProbs[index] = weight;
        RefreshBossThrowObs();
    }

    /// <summary>1 up, 2 down, 3 right, 4 left.</summary>
    public void SetDiggingDirection(int direction)
    {
        // Moves the toggle only and leaves the level as it is. A value outside 1 to 4, such as 0,
        // changes no toggle.
        if (direction is >= 1 and <= 4)
            ToggleDiggingDirections[direction - 1]?.SetSilently(true);
    }

    public void OnValueChangedDiggingDirection(int direction, bool isOn)
    {
        // Only the toggle going on is stored. The "off" of the one it replaces is ignored, so the
        // two may arrive in either order.
        if (isOn && Level is { } level)
            level.diggingScrollDirection = direction;
    }

    // A road level and a dig level each list their boards on a drop-down of their own; both lists work alike.

    /// <summary>One option per board, such as "7 - 2", and the first one opened.</summary>
    public void ResetSubLevelList(int maxSize) => ResetSubLevels(DropDownSubLevel, maxSize);

    public void ResetSubLevelListDiggingMode(int maxSize) => ResetSubLevels(DropDownSubLevelDigging, maxSize);

    public void OnSelectDropDownSubLevel(int index) => SelectSubLevel(DropDownSubLevel, index);

    public void OnSelectDropDownSubLevelDiggingMode(int index) => SelectSubLevel(DropDownSubLevelDigging, index);

    /// <summary>Adds an empty board after the last one and opens it.</summary>
    public void OnPressButtonNewSubLevel() => NewSubLevel(DropDownSubLevel);

    public void OnPressButtonNewSubLevelDiggingMode() => NewSubLevel(DropDownSubLevelDigging);

    public void OnPressButtonPrevSubLevel() => StepSubLevel(DropDownSubLevel, -1);

    public void OnPressButtonPrevSubLevelDiggingMode() => StepSubLevel(DropDownSubLevelDigging, -1);

    public void OnPressButtonNextSubLevel() => StepSubLevel(DropDownSubLevel, 1);

    public void OnPressButtonNextSubLevelDiggingMode() => StepSubLevel(DropDownSubLevelDigging, 1);

    /// <summary>Removes the open board; the only one stays.</summary>
    public void OnPressButtonRemoveSubLevel() => RemoveSubLevel(DropDownSubLevel);

    public void OnPressButtonRemoveSubLevelDiggingMode() => RemoveSubLevel(DropDownSubLevelDigging);

    /// <summary>Fills the list of the goal's boards, the road's or the dig's, from the first board.</summary>
    public void ResetSubLevelListOf(GoalTarget goal, int maxSize)
    {
        // For other goals nothing happens, and the current board index stays where it was.
        if (goal == GoalTarget.Quillora)
            ResetSubLevelList(maxSize);
        else if (goal == GoalTarget.Digging)
            ResetSubLevelListDiggingMode(maxSize);
    }

    /// <summary>Opens a board through the list of the goal's boards.</summary>
    public void SelectSubLevelOf(GoalTarget goal, int index)
    {
        if (goal == GoalTarget.Quillora)
            OnSelectDropDownSubLevel(index);
        else if (goal == GoalTarget.Digging)
            OnSelectDropDownSubLevelDiggingMode(index);
    }

    /// <summary>
    /// Rebuilds the options and goes back to board 0, but does not redraw the board; the caller
    /// must see to that. With gid 7 and maxSize 3 the options are "7 - 1" to "7 - 3", and a maxSize
    /// of 0 still gives one.
    /// </summary>
    private static void ResetSubLevels(Dropdown? list, int maxSize)
    {
        if (Level is not { } level)
            return;
        list?.SetOptions(Enumerable.Range(1, Math.Max(maxSize, 1)).Select(i => $"{level.gid} - {i}"));
        list?.SetSilently(0);
        level.currentBoardDataIndex = 0;
    }

    private static void SelectSubLevel(Dropdown? list, int index)
    {
        // The cast turns a negative index into a huge one, so a single comparison refuses both -1
        // and an index past the end. Choosing the board already open returns too, without a
        // redraw.
        if (Level is not { } level || index == level.currentBoardDataIndex || (uint)index >= level.SubMapCount)
            return;
        // The index moves before the reset below, so that the newly chosen board is the current
        // one when the editor rebuilds.
        level.currentBoardDataIndex = index;
        list?.SetSilently(index);
        MapToolManager.Instance.ResetCurrentBoardData();
    }

    private static void NewSubLevel(Dropdown? list)
    {
        if (Level is not { } level)
            return;
        level.AddNewSubMap();
        // The list needs its new option before the new board can be selected. This also sets the
        // index to 0: going from two boards to three, the next call moves from 0 to 2 and so
        // redraws.
        ResetSubLevels(list, level.SubMapCount);
        SelectSubLevel(list, level.SubMapCount - 1);
    }

    private static void StepSubLevel(Dropdown? list, int step)
    {
        // At either end the clamp gives the open board's own index, which SelectSubLevel ignores:
        // on board 0, a step of -1 stays at 0.
        if (Level is { } level)
            SelectSubLevel(list, Math.Clamp(level.currentBoardDataIndex + step, 0, level.SubMapCount - 1));
    }

    private static void RemoveSubLevel(Dropdown? list)
    {
        if (Level is not { } level)
            return;
        level.RemoveSubMap(level.currentBoardDataIndex);
        ResetSubLevels(list, level.SubMapCount);
        // Called directly because ResetSubLevels has already set the index to 0, and
        // SelectSubLevel would take board 0 as open and skip the redraw. Whichever board was
        // removed, the first one is open afterwards.
        MapToolManager.Instance.ResetCurrentBoardData();
    }

    /// <summary>
    /// Redraws the two sets of weights only. The board lists, the scroll direction and the
    /// kept-object count are each set through their own methods.
    /// </summary>
    public void Reset()
    {
        ModeBringDownRefresh();
        RefreshBossThrowObs();
    }

    /// <summary>
    /// Stops at the shorter of weights and fields, so a level with fewer weights leaves the
    /// remaining fields untouched. The pictures array must be as long as the part covered, since
    /// its length is not tested. A weight of 0 dims its picture.
    /// </summary>
    private static void ShowWeights(int[] weights, TextField?[] fields, Node?[] pictures)
    {
        for (int i = 0; i < weights.Length && i < fields.Length; i++)
        {
            fields[i]?.SetSilently(LevelText.Of(weights[i]));
            pictures[i]?.Opacity = weights[i] > 0 ? 1 : 0.2f;
        }
    }
}
