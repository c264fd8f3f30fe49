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
    public readonly Toggle?[] ToggleDiggingDirections = new Toggle?[4];
    public Dropdown? DropDownSubLevel;

    /// <summary>The sections of the tab, shown for the goals that use them.</summary>
    public Node? SectionBringDown;
    public Node? SectionBossThrow;
    public Node? SectionDigging;
    public Node? SectionSubLevels;
    public Node? SectionNone;

    private static MapData? Level => MapToolManager.HasLevel ? MapData.main : null;

    public void ShowGoalSettings(GoalTarget goal)
    {
        SectionBringDown?.Active = goal is GoalTarget.BringDown or GoalTarget.CollectCracker;
        SectionBossThrow?.Active = goal == GoalTarget.RescueVS;
        SectionDigging?.Active = goal == GoalTarget.Digging;
        SectionSubLevels?.Active = goal is GoalTarget.Quillora or GoalTarget.Digging;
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
        if (direction is >= 1 and <= 4)
            ToggleDiggingDirections[direction - 1]?.SetSilently(true);
    }

    public void OnValueChangedDiggingDirection(int direction, bool isOn)
    {
        if (isOn && Level is { } level)
            level.diggingScrollDirection = direction;
    }

    /// <summary>One option per board, such as "7 - 2", and the first one opened.</summary>
    public void ResetSubLevelList(int maxSize)
    {
        if (Level is not { } level)
            return;
        DropDownSubLevel?.SetOptions(Enumerable.Range(1, Math.Max(maxSize, 1)).Select(i => $"{level.gid} - {i}"));
        DropDownSubLevel?.SetSilently(0);
        level.currentBoardDataIndex = 0;
    }

    public void OnSelectDropDownSubLevel(int index)
    {
        if (Level is not { } level || index == level.currentBoardDataIndex || (uint)index >= level.SubMapCount)
            return;
        level.currentBoardDataIndex = index;
        DropDownSubLevel?.SetSilently(index);
        MapToolManager.Instance.ResetCurrentBoardData();
    }

    public void OnPressButtonNewSubLevel()
    {
        if (Level is not { } level)
            return;
        level.AddNewSubMap();
        ResetSubLevelList(level.SubMapCount);
        OnSelectDropDownSubLevel(level.SubMapCount - 1);
    }

    public void OnPressButtonPrevSubLevel() => StepSubLevel(-1);

    public void OnPressButtonNextSubLevel() => StepSubLevel(1);

    /// <summary>Removes the open board; the only one stays.</summary>
    public void OnPressButtonRemoveSubLevel()
    {
        if (Level is not { } level)
            return;
        level.RemoveSubMap(level.currentBoardDataIndex);
        ResetSubLevelList(level.SubMapCount);
        MapToolManager.Instance.ResetCurrentBoardData();
    }

    public void Reset()
    {
        ModeBringDownRefresh();
        RefreshBossThrowObs();
    }

    private void StepSubLevel(int step)
    {
        if (Level is { } level)
            OnSelectDropDownSubLevel(Math.Clamp(level.currentBoardDataIndex + step, 0, level.SubMapCount - 1));
    }

    private static void ShowWeights(int[] weights, TextField?[] fields, Node?[] pictures)
    {
        for (int i = 0; i < weights.Length && i < fields.Length; i++)
        {
            fields[i]?.SetSilently(LevelText.Of(weights[i]));
            pictures[i]?.Opacity = weights[i] > 0 ? 1 : 0.2f;
        }
    }
}
