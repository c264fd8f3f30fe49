namespace tobrinth.ql.maptool;

/// <summary>The first seven chips that each ordered generator drops: one row per generator, in numbering order.</summary>
public sealed class MapToolGeneratorMenu
{
    public const string RandomCode = "RA";

    public readonly List<GeneratorDropList> listGeneratorDropList = [];

    /// <summary>Where rows go; the layout builds one for each.</summary>
    public Node? ObjGeneratorListContent;
    public Func<GeneratorDropList, Node>? PrefabGeneratorList;

    public GeneratorDropList? SelectedGeneratorDropList;
    public int SelectedGeneratorDropListIndex = -1;

    private static MapToolManager Editor => MapToolManager.Instance;

    public void AddGenerator()
    {
        var row = new GeneratorDropList { GeneratorNo = listGeneratorDropList.Count + 1 };
        listGeneratorDropList.Add(row);
        if (ObjGeneratorListContent is { } content && PrefabGeneratorList is { } build)
            row.Node = content.AddChild(build(row));
    }

    public void RemoveGenerator(int generatorIndex)
    {
        var row = listGeneratorDropList[generatorIndex - 1];
        row.Node?.Destroy();
        listGeneratorDropList.RemoveAt(generatorIndex - 1);
        if (row == SelectedGeneratorDropList)
            (SelectedGeneratorDropList, SelectedGeneratorDropListIndex) = (null, -1);
    }

    public void RefreshGenerator()
    {
        for (int i = 0; i < listGeneratorDropList.Count; i++)
            listGeneratorDropList[i].GeneratorNo = i + 1;
    }

    public void Reset()
    {
        foreach (var row in listGeneratorDropList)
            row.Node?.Destroy();
        listGeneratorDropList.Clear();
        (SelectedGeneratorDropList, SelectedGeneratorDropListIndex) = (null, -1);
    }

    /// <summary>Shows a generator's list as the model holds it; random entries show nothing.</summary>
    public void RefreshFromMapData(int slotX, int slotY, int generatorIndex)
    {
        if (generatorIndex < 1 || generatorIndex > listGeneratorDropList.Count)
            return;
        if (!MapData.main.CurrentMapBoardData.dicGeneratorDropBlock.TryGetValue(new(slotX, slotY), out var drops))
            return;
        var row = listGeneratorDropList[generatorIndex - 1];
        for (int i = 0; i < drops.dropBlocks.Length; i++)
        {
            var chip = drops.dropBlocks[i];
            row.SetBlock(
                i,
                chip.chipType == ChipType.SimpleChip && chip.chipColor == 0
                    ? RandomCode
                    : MapData.GetChipJsonFormat(chip.chipType, chip.chipColor)
            );
        }
    }

    /// <summary>Picks one entry of a row to fill, and marks its generator on the board.</summary>
    public void OnPressSelectGeneratorDropList(GeneratorDropList dropList, int index)
    {
        SelectedGeneratorDropList?.SetSelected(-1);
        (SelectedGeneratorDropList, SelectedGeneratorDropListIndex) = (dropList, index);
        dropList.SetSelected(index);
        Editor.OnSelectGeneratorDropListToHighlight(dropList.GeneratorNo);
    }

    /// <summary>Fills the picked entry with a chip code, or "RA" for a random chip.</summary>
    public void OnPressSelectBlock(string code)
    {
        if (SelectedGeneratorDropList is not { } row || SelectedGeneratorDropListIndex < 0)
            return;
        row.SetBlock(SelectedGeneratorDropListIndex, code);
        if (Editor.GetSlotFromGeneratorNo(row.GeneratorNo) is not { } slot)
            return;
        var board = MapData.main.CurrentMapBoardData;
        if (code != RandomCode)
        {
            board.SetGeneratorDropBlock(slot.boardPosition, SelectedGeneratorDropListIndex, code);
            return;
        }
        // The level format has no code of its own for a random chip: it is a plain chip of colour 0.
        board.AddGeneratorDropList(slot.boardPosition);
        board.dicGeneratorDropBlock[slot.boardPosition].dropBlocks[SelectedGeneratorDropListIndex] = new(
            ChipType.SimpleChip,
            0
        );
    }

    /// <summary>Keys 1 to 6 fill the picked entry with a chip of that colour.</summary>
    public void OnKeyPressSelectBlock(int blockId)
    {
        if (blockId is >= 1 and <= MapData.MaxBlockColor)
            OnPressSelectBlock($"N{blockId}");
    }

    /// <summary>While the menu is shown, keys 1 to 6 fill the picked entry.</summary>
    public void PollKeys()
    {
        for (int digit = 1; digit <= MapData.MaxBlockColor; digit++)
            if (Inputs.WentDown(Key.Digit1 + digit - 1))
                OnKeyPressSelectBlock(digit);
    }

    /// <summary>Hiding the menu lets go of the marked generator.</summary>
    public void OnHide() => Editor.OnSelectGeneratorDropListToHighlight(0);
}

/// <summary>One generator's row of seven drop entries.</summary>
public sealed class GeneratorDropList
{
    public readonly string[] Codes = [.. Enumerable.Repeat(MapToolGeneratorMenu.RandomCode, MapData.MaxDropList)];
    public Node? Node;
    public Action? Changed;
    public int SelectedEntry = -1;

    public int GeneratorNo
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public void SetBlock(int index, string code)
    {
        Codes[index] = code;
        Changed?.Invoke();
    }

    public void SetSelected(int index)
    {
        SelectedEntry = index;
        Changed?.Invoke();
    }
}
