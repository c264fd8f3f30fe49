/*
 * Turns the board's grids, dictionaries and lists into the texts that a map row stores, without
 * changing them. For board_data, GetSlotInfoJsonFormat gathers a cell's tokens from Content,
 * ChipMarks, Layers, PathMarks and Walls, with null for each mark the cell lacks, and joins the
 * rest with colons. CellReader takes these tokens apart again, so a change to a token's spelling
 * or width has to be made in both.
 */
namespace Quillora.Board.Levels;

// The texts of a map row.
public partial class MapBoardData
{
    /// <summary>The row's board_data: every cell, the bottom row first.</summary>
    public string GetBoardJsonFormat(GoalTarget goalTarget) =>
        string.Join(
            ',',
            Enumerable.Range(0, width * height).Select(i => GetSlotInfoJsonFormat(i % width, i / width, goalTarget))
        );

    public string GetSlotInfoJsonFormat(int x, int y, GoalTarget goalTarget)
    {
        // Content comes first because the reader takes the first token for it. An open cell with a
        // random chip, no block, jelly and a wall above becomes "R:J:WH".
        string?[] tokens = slots[x, y]
            ? [Content(x, y), .. ChipMarks(x, y), .. Layers(x, y), .. PathMarks(x, y, goalTarget), .. Walls(x, y)]
            : ["0", .. Layers(x, y), .. Walls(x, y)];
        // OfType drops the nulls, so a missing mark leaves no empty token between colons.
        return string.Join(':', tokens.OfType<string>());
    }

    /// <summary>
    /// Coordinates stand side by side without a separator: gates at (0, 4) and (8, 4) give "04:84",
    /// and a board without gates gives "-1-1:-1-1".
    /// </summary>
    public string GetRoadJsonFormat() =>
        $"{LevelText.Digits(gateEnterX, gateEnterY)}:{LevelText.Digits(gateExitX, gateExitY)}";

    public string GetDropBlockProbJsonFormat() => LevelText.Join(',', dropBlockProb);

    public string GetMovingJsonFormat() => string.Join(',', listMovingSlot.Select(area => area.GetJsonFormat()));

    public string GetRotaitonJsonFormat() => string.Join(',', listRotationSlot.Select(area => area.GetJsonFormat()));

    /// <summary>
    /// Lists with an empty text are left out here, so they add no stray comma.
    /// </summary>
    public string GetGeneratorDropJsonFormat() =>
        string.Join(',', dicGeneratorDropBlock.Values.Select(list => list.GetJsonFormat()).Where(text => text != ""));

    /// <summary>A list without weights leaves an empty entry, which the reader passes over.</summary>
    public string GetGeneratorSpecialDropJsonFormat() =>
        string.Join(',', dicGeneratorSpecialDropBlock.Values.Select(list => list.GetJsonFormat()));

    /// <summary>The row's drop text: the ordered lists, then the probability lists.</summary>
    public string GetDropJsonFormat()
    {
        string ordered = GetGeneratorDropJsonFormat();
        return (ordered == "" ? "" : ordered + ",") + GetGeneratorSpecialDropJsonFormat();
    }

    public string GetMapParamJsonFormat()
    {
        int[] cells = [tutorial1X, tutorial1Y, tutorial2X, tutorial2Y];
        // A single -1 among the four is enough to leave the tutorial out.
        return cells.Contains(-1) ? "" : $"Tutorial:{LevelText.Join(',', cells)}";
    }

    /// <summary>
    /// The token text is built before the call even when it is not wanted, so it must not fail for
    /// an absent value. Inside another text, the null adds nothing.
    /// </summary>
    private static string? When(bool present, string token) => present ? token : null;

    private string Content(int x, int y)
    {
        // The order of the tests below decides what a cell with several properties is written as:
        // block first, then power, then colour.
        var block = blocks[x, y];
        string code = MapData.GetBlockJsonFormat(block);
        if (MapData.IsNumberChocolate(block))
            return $"{code}:{LevelText.Of(inOrder[x, y])}";
        // A bag's parameters are only read from a later token.
        if (block == IBlockType.PastryBag && (param1[x, y] != 0 || param2[x, y] != 0))
            return $"E:{code}.{LevelText.Join('.', param1[x, y], param2[x, y])}";
        // A block that holds a chip is not written here, since the first token is needed for its
        // chip. ChipMarks adds the jail as a later token.
        if (code != "" && !MapData.IsBlockTypeIncludingChip(block))
            return code;
        // Tested before the colour, because a special chip without a colour has the value 0 and
        // would be written as a random "R".
        if (powerUps[x, y] != 0)
            return MapData.GetChipJsonFormat(MapData.GetChipTypeFromPower((Powerup)powerUps[x, y]), chips[x, y]);
        return chips[x, y] switch
        {
            0 => "R",
            -1 => "E",
            var color => MapData.GetChipJsonFormat(ChipType.SimpleChip, color),
        };
    }

    private string?[] ChipMarks(int x, int y)
    {
        var cell = new BoardPosition(x, y);
        // Down without a lock is the default and gets no token. Down with a lock is "DDL", Right
        // without one "DR".
        var direction = dropDirection[x, y];
        var size = rescueGinerManSize[x, y];
        // A cell found in both generator dictionaries is written as "GS" only.
        return
        [
            dicGeneratorSpecialDropBlock.ContainsKey(cell) ? "GS" : When(dicGeneratorDropBlock.ContainsKey(cell), "G"),
            When(
                direction != DropDirection.Down || dropLock[x, y],
                $"D{CellReader.DirectionLetters[(int)direction]}{When(dropLock[x, y], "L")}"
            ),
            When(blocks[x, y] == IBlockType.ChocolateJail, MapData.GetBlockJsonFormat(IBlockType.ChocolateJail)),
            When(
                size != RescueGingerManSize.Null,
                $"RB{Utils.GetRescueGingerManSizeWidth(size)}{Utils.GetRescueGingerManSizeHeight(size)}"
            ),
        ];
    }

    private string?[] Layers(int x, int y) =>
        [
            When(rockCandyTile[x, y] > 0, $"B{rockCandyTile[x, y]}"),
            When(jellyTile[x, y], "J"),
            When(milkTile[x, y], "MK"),
        ];

    /// <summary>
    /// Start and goal marks are written only for a bring-down goal, and a cell that is both gets
    /// just "BDS". Numbers are padded to two digits because the reader goes by position and length:
    /// ribbon 7 with knot 2 is "RBN07.2", and a rail to (3, 4) with image 5 is "RAIL3405".
    /// </summary>
    private string?[] PathMarks(int x, int y, GoalTarget goal)
    {
        // The dictionary decides whether there is a rail, not the rail grid, since only it knows
        // the next cell.
        bool onRail = dicRailNextPosition.TryGetValue(new(x, y), out var next);
        return
        [
            !MapData.IsBringDownGoal(goal) ? null
            : bringDownGenerator[x, y] ? "BDS"
            : When(bringDownGoal[x, y], "BDE"),
            When(onRail, $"RAIL{next.x}{next.y}{When(railImage[x, y] > 0, $"{railImage[x, y]:00}")}"),
            When(safeObsSlot[x, y], "SAFE"),
            When(tunnel[x, y] > 0, $"TN{tunnel[x, y]}"),
            When(ribbon[x, y] > 0, $"RBN{ribbon[x, y]:00}{When(knot[x, y] > 0, $".{knot[x, y]}")}"),
            When(yarn[x, y], $"YARN{When(clothButton[x, y] > 0, $".{clothButton[x, y]}")}"),
        ];
    }

    private string?[] Walls(int x, int y) => [When(wallsH[x, y], "WH"), When(wallsV[x, y], "WV")];
}
