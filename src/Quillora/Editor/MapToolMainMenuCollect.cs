/*
 * Edits the goals of the loaded level in place. A toggle chooses a slot, the block list gives that
 * slot a code, and the count comes from typed text, the step buttons or a count of the board. Each
 * edit that is accepted ends in Refresh, which rewrites the fields and pictures from the model and
 * has the top menu refresh too. Without a level, Goals is null and no edit takes effect.
 */
namespace tobrinth.ql.maptool;

/// <summary>The Collect tab: up to four goals, each a goal code and a count, with a count read off the board.</summary>
public sealed class MapToolMainMenuCollect
{
    public const string ClearCode = "X";

    /// <summary>The goal codes a designer can pick, in the order they are offered.</summary>
    public static readonly string[] GoalCodes =
    [
        "N1",
        "N2",
        "N3",
        "N4",
        "N5",
        "N6",
        "N0B",
        "N0H",
        "N0V",
        "N0L",
        "N0W",
        "N0D",
        "N0O",
        "N0R",
        "N0P",
        "RB",
        "B",
        "J",
        "O8",
        "O8.1",
        "O8.2",
        "O8.3",
        "O1",
        "O2",
        "O4",
        "O5",
        "O6",
        "O7",
        "O11",
        "O13",
    ];

    /// <summary>
    /// The widget arrays share their index with collectBlocks. An entry may be null and is then
    /// passed over, but collectBlocks must not be longer than MaxCollect, since Refresh indexes
    /// these arrays by its length.
    /// </summary>
    public readonly TextField?[] InputCollectCount = new TextField?[MapData.MaxCollect];
    public readonly Image?[] ImageBlocks = new Image?[MapData.MaxCollect];
    public readonly Toggle?[] ToggleCollectBlocks = new Toggle?[MapData.MaxCollect];
    public Node? ObjListSelectCollectBlock;
    /// <summary>
    /// -1 while no slot is chosen; otherwise an index into both the toggles and the goals.
    /// </summary>
    public int selectedBlockIndex = -1;

    private static MapDataCollectBlock[]? Goals => MapToolManager.HasLevel ? MapData.main.collectBlocks : null;

    public void Refresh()
    {
        if (Goals is not { } goals)
            return;
        for (int i = 0; i < goals.Length; i++)
        {
            InputCollectCount[i]?.SetSilently(LevelText.Of(goals[i].count));
            if (ImageBlocks[i] is not { } image)
                continue;
            var picture = MapToolTopMenu.CollectPicture(goals[i].blockType);
            image.Sprite = picture is { } shown ? Sprite.Named(shown.Sprite) : Sprite.Named("ui/well-round");
            // A goal whose count is 0 is dimmed, while a slot without a picture shows the empty
            // well at full strength.
            image.Color = Color.White with { A = picture is null || goals[i].count > 0 ? 1 : 0.2f };
        }
        MapToolManager.Instance.topMenu.RefreshCollect();
    }

    public void Reset()
    {
        Refresh();
        ObjListSelectCollectBlock?.Active = false;
        if (selectedBlockIndex >= 0)
            ToggleCollectBlocks[selectedBlockIndex]?.SetSilently(false);
        // Cleared last, because the line above needs the old index to find the toggle that must go
        // off.
        selectedBlockIndex = -1;
    }

    /// <summary>A goal slot switched on is the one the block list fills; switched off, the list goes.</summary>
    public void OnChangedToggleBlocks(int index, bool isOn)
    {
        if (isOn)
        {
            if (selectedBlockIndex >= 0 && selectedBlockIndex != index)
                ToggleCollectBlocks[selectedBlockIndex]?.SetSilently(false);
            selectedBlockIndex = index;
        }
        else if (selectedBlockIndex == index)
            selectedBlockIndex = -1;
        // Switching off a slot that is not the chosen one leaves the list open: with slot 2
        // chosen, an "off" from slot 0 changes nothing.
        ObjListSelectCollectBlock?.Active = selectedBlockIndex >= 0;
    }

    /// <summary>Gives the chosen slot a goal; "X" empties it.</summary>
    public void OnPressSelectBlock(string code)
    {
        if (Goals is not { } goals || selectedBlockIndex < 0)
            return;
        var goal = goals[selectedBlockIndex];
        // Emptying a slot zeroes its count as well, so no count is left without a goal. A new code
        // keeps the count that was there, so a slot filled after being emptied starts at 0 and
        // looks dim.
        if (code == ClearCode)
            (goal.blockType, goal.count) = ("", 0);
        else
            goal.blockType = code;
        Refresh();
    }

    /// <summary>A typed count: a number is taken, 0 or a slot without a goal gives 0, other text changes nothing.</summary>
    public void OnChangedInputText(int index)
    {
        if (Goals is not { } goals || InputCollectCount[index] is not { } field)
            return;
        // A signed number such as "-5" parses and is stored as 0 below; "" or "1.5" returns here
        // without a Refresh, so the typed text stays in the field.
        if (!int.TryParse(field.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count))
            return;
        goals[index].count = count > 0 && goals[index].blockType != "" ? count : 0;
        Refresh();
    }

    /// <summary>
    /// The first character of the name is the slot, the second the step: "0L" lowers slot 0 by one,
    /// "2R" raises slot 2. Any second character but 'L' raises.
    /// </summary>
    public void OnPressControlCountButton(string buttonName)
    {
        if (Goals is not { } goals || buttonName.Length < 2 || !char.IsAsciiDigit(buttonName[0]))
            return;
        int index = buttonName[0] - '0';
        if (index >= goals.Length || goals[index].blockType == "")
            return;
        goals[index].count = Math.Max(0, goals[index].count + (buttonName[1] == 'L' ? -1 : 1));
        Refresh();
    }

    /// <summary>Counts the goal's pieces on the current board; a count of none leaves the goal as it was.</summary>
    public void OnPressCollectAutoSet(int index)
    {
        if (Goals is not { } goals)
            return;
        int found = CountOnBoard(goals[index].GetCollectBlockType(), MapData.main.CurrentMapBoardData);
        if (found == 0)
            return;
        goals[index].count = found;
        Refresh();
    }

    /// <summary>
    /// A cell adds one at most, whatever its hit points: a Crunky_HP3 counts as 1, not 3. A kind
    /// without a case gives 0, which OnPressCollectAutoSet takes as nothing to set.
    /// </summary>
    public static int CountOnBoard(CollectBlockType kind, MapBoardData board)
    {
        int count = 0;
        foreach (var (x, y) in MapBoardData.Cells)
        {
            // Must come before the Jelly test, which counts cells whose jellyTile is false and
            // would otherwise take in cells that have no slot.
            if (!board.slots[x, y])
                continue;
            var block = board.blocks[x, y];
            // The range tests rely on the HP1 to HP3 members standing together in IBlockType;
            // another member placed between them would be counted too.
            bool counts = kind switch
            {
                CollectBlockType.RescueGingerMan => board.rescueGinerManSize[x, y] != RescueGingerManSize.Null,
                CollectBlockType.RockCandy => board.rockCandyTile[x, y] > 0,
                CollectBlockType.Crunky => block is >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3,
                CollectBlockType.ChocolateJail => block == IBlockType.ChocolateJail,
                CollectBlockType.Jelly => !board.jellyTile[x, y],
                CollectBlockType.DiggingCandy => block
                    is >= IBlockType.Digging_HP1_Collect
                        and <= IBlockType.Digging_HP3_Collect,
                _ => false,
            };
            if (counts)
                count++;
        }
        return count;
    }
}
