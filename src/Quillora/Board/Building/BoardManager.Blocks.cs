/*
 * Fills the cells with the blocks that the board's record names. GenerateBlocks resets the
 * registries and walks the cells; CompatibleCreateBlock makes one block from its recipe, Enlist
 * registers it or prepares its cell, and SetUp initialises it. The cells must exist beforehand,
 * and chips come later.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    public void GenerateBlocks()
    {
        listCrowBlock.Clear();
        listCandyFactory.Clear();
        listPastryBag.Clear();
        listSlime.Clear();
        // Cartons and number chocolates that still exist stay listed; only the dead entries go,
        // whereas the lists above start empty.
        listMilkCarton.RemoveAll(carton => !carton.Exists());
        listNumberChocolate.RemoveAll(chocolate => !chocolate.Exists());
        // Enlist counts up from here, one for each friend it meets.
        remainRescueFriendInBoard = 0;

        foreach (var slot in AllSlots())
            CompatibleCreateBlock(slot.x, slot.y, boardData.blocks[slot.x, slot.y]);
        SlotGravity.Reshading();
    }

    /// <summary>Makes the block of one cell. The two parameters are not used: blocks read theirs from the record.</summary>
    public void CompatibleCreateBlock(int x, int y, IBlockType type, int param1 = 0, int param2 = 0)
    {
        if (BlockRecipe.For(type) is not { } recipe || GetSlot(x, y) is not { } slot)
            return;

        // The block hangs under its cell's node, so it moves and is destroyed with the cell.
        var node = Place(recipe.Template, slot.Node);
        node.Name = $"{recipe.Prefix}{x}x{y}";
        var block = node.Get<BlockInterface>();
        // Set first, so that the block knows its cell before Enlist and SetUp run.
        block.slot = slot;
        Enlist(block, slot, type);

        // Attaching writes the block's kind into the record, and some blocks only know theirs once they are set up.
        if (block is GreenSlimeParent or MilkCarton or Pocket or SpriteDrink or NumberChocolateBlock)
        {
            SetUp(block, slot, type);
            slot.SetBlock(block);
        }
        else
        {
            slot.SetBlock(block);
            SetUp(block, slot, type);
        }
    }

    private void Enlist(BlockInterface block, Slot slot, IBlockType type)
    {
        switch (block)
        {
            case CandyFactory factory:
                listCandyFactory.Add(factory);
                break;
            case Crow crow:
                listCrowBlock.Add(crow);
                break;
            case GreenSlimeParent slime:
                listSlime.Add(slime);
                break;
            case MilkCarton carton:
                listMilkCarton.Add(carton);
                break;
            case NumberChocolateBlock chocolate:
                listNumberChocolate.Add(chocolate);
                break;
            case RescueFriend:
                remainRescueFriendInBoard++;
                break;
            case PastryBag bag:
                // For a pastry bag the record's first parameter is the turn count and the second
                // the chocolate count. Both are set before Initialize runs.
                bag.makeTurnCount = boardData.param1[slot.x, slot.y];
                bag.makeChocolateCount = boardData.param2[slot.x, slot.y];
                listPastryBag.Add(bag);
                break;
            case Dig:
                // One class serves many digging kinds, so the exact kind is stored before SetBlock
                // writes it into the record.
                block.blockType = type;
                break;
            case DigBlank:
                // With canBeCrush false, SlotCrush and BlockCrush both return false for this cell.
                slot.canBeCrush = slot.canBeControl = false;
                SealBedrock(slot);
                break;
        }
    }

    /// <summary>Bedrock is walled in on its four sides, also after the cells round it have moved.</summary>
    private static void SealBedrock(Slot slot)
    {
        foreach (var side in Utils.straightSides)
            slot.SetWall(side);
    }

    private void SetUp(BlockInterface block, Slot slot, IBlockType type)
    {
        if (block is SpriteDrink drink)
        {
            // Three levels to a colour: offset 7 gives colour 2 and level 1, both counted from 0.
            var (colorId, level) = Math.DivRem(type - IBlockType.SpriteDrink_1_HP1, 3);
            drink.Initialize(colorId, level);
        }
        else if (block is NumberChocolateBlock chocolate)
        {
            // The plain kind draws a random colour, while the numbered ones carry theirs:
            // NumberChocolate_1 gives 0 and NumberChocolate_6 gives 5.
            int colorId =
                type == IBlockType.NumberChocolate ? boardData.GetRandomChip() : type - IBlockType.NumberChocolate_1;
            chocolate.Initialize(colorId, boardData.inOrder[slot.x, slot.y]);
        }
        else
            block.Initialize();
    }
}
