namespace tobrinth.ql.maptool;

/// <summary>The weights of the chips that each weighted generator can drop: one row per generator.</summary>
public sealed class MapToolGeneratorSpecialMenu
{
    /// <summary>The chips a weighted list can hold, in its order.</summary>
    public static IReadOnlyList<string> blockListNames => MapDataGeneratorSpecialDrop.SlotCodes;

    public readonly List<GeneratorSpecialDropList> listGeneratorSpecialDropList = [];
    public Node? ObjGeneratorListContent;
    public Func<GeneratorSpecialDropList, Node>? PrefabGeneratorList;

    public static int GetGeneratorSpecialBlockIndex(string strBlockName) =>
        MapDataGeneratorSpecialDrop.SlotOf(strBlockName);

    public void AddGenerator()
    {
        var row = new GeneratorSpecialDropList(this) { GeneratorNo = listGeneratorSpecialDropList.Count + 1 };
        listGeneratorSpecialDropList.Add(row);
        if (ObjGeneratorListContent is { } content && PrefabGeneratorList is { } build)
            row.Node = content.AddChild(build(row));
    }

    public void RemoveGenerator(int generatorIndex)
    {
        listGeneratorSpecialDropList[generatorIndex - 1].Node?.Destroy();
        listGeneratorSpecialDropList.RemoveAt(generatorIndex - 1);
    }

    public void RefreshGenerator()
    {
        for (int i = 0; i < listGeneratorSpecialDropList.Count; i++)
            listGeneratorSpecialDropList[i].GeneratorNo = i + 1;
    }

    public void Reset()
    {
        foreach (var row in listGeneratorSpecialDropList)
            row.Node?.Destroy();
        listGeneratorSpecialDropList.Clear();
    }

    public void RefreshFromMapData(int slotX, int slotY, int generatorIndex)
    {
        if (generatorIndex < 1 || generatorIndex > listGeneratorSpecialDropList.Count)
            return;
        if (
            !MapData.main.CurrentMapBoardData.dicGeneratorSpecialDropBlock.TryGetValue(new(slotX, slotY), out var drops)
        )
            return;
        var row = listGeneratorSpecialDropList[generatorIndex - 1];
        for (int i = 0; i < drops.dropBlocks.Length && i < row.Weights.Length; i++)
            row.Weights[i] = drops.dropBlocks[i].prob;
        row.RefreshTotalProb();
    }

    /// <summary>Writes one weight of a generator's list into the model.</summary>
    public void SetProb(int generatorIndex, string blockName, int prob)
    {
        int index = GetGeneratorSpecialBlockIndex(blockName);
        if (index < 0 || MapToolManager.Instance.GetSlotFromGeneratorSpecialNo(generatorIndex) is not { } slot)
            return;
        MapData.main.CurrentMapBoardData.SetGeneratorSpecialDropBlock(slot.boardPosition, index, blockName, prob);
    }
}

/// <summary>One weighted generator's row: a weight for each chip, and their total, which should be 100.</summary>
public sealed class GeneratorSpecialDropList(MapToolGeneratorSpecialMenu menu)
{
    public readonly int[] Weights = new int[MapData.MaxDropProbList];
    public Node? Node;
    public Action? Changed;

    public int GeneratorNo
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public int Total => Weights.Sum();

    /// <summary>A typed weight; a text that is no number counts as 0. Totals other than 100 show red but save.</summary>
    public void OnChangeItemsProb(string objName, string strProb)
    {
        int index = MapToolGeneratorSpecialMenu.GetGeneratorSpecialBlockIndex(objName);
        if (index < 0)
            return;
        WeightBar.TryRead(strProb, out int weight);
        Weights[index] = weight;
        menu.SetProb(GeneratorNo, objName, weight);
        RefreshTotalProb();
    }

    public void RefreshTotalProb() => Changed?.Invoke();
}
