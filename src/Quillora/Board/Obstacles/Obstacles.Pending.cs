/*
 * Gives a family of blocks one shared behaviour: they close their cell to falling chips, refuse
 * boosters and hits from neighbours, and do nothing when crushed. The classes inherit this from
 * PendingBlock, some adding members for callers to set or call. RockCandy stands apart as a
 * component that counts down a level.
 */
namespace Quillora.Board.Obstacles;

// TODO(#12): every class in this file. BlockRecipe names the template of each.
public abstract class PendingBlock : BlockInterface
{
    public override bool EnableBoosterHammer => false;
    public override bool EnableBoosterCandyCrane => false;
    public override bool EnableBoosterCandyPack => false;

    /// <summary>
    /// The slot must be assigned before this runs, since its gravity is switched off here.
    /// </summary>
    public override void Initialize() => slot.gravity = false;

    public override void BlockCrush(int fromCrushId, int subId) { }

    public override bool CanBeCrushedByNearSlot() => false;
}

public partial class CandyFactory : PendingBlock;

public partial class ChocolateJail : PendingBlock;

public partial class Crow : PendingBlock;

public partial class MagicalCrow : Crow;

public partial class Dig : PendingBlock;

public partial class DigBlank : PendingBlock;

public partial class GreenSlimeChild : PendingBlock;

public partial class GreenSlimeParent : PendingBlock;

public partial class MilkCarton : PendingBlock;

public partial class Pocket : PendingBlock;

public partial class RescueFriend : PendingBlock;

public partial class NumberChocolateBlock : PendingBlock
{
    public void Initialize(int id, int inOrder) => Initialize();
}

public partial class SpriteDrink : PendingBlock
{
    public void Initialize(int id, int level) => Initialize();
}

public partial class PastryBag : PendingBlock
{
    public int makeTurnCount;
    public int makeChocolateCount;
}

public partial class Yarn : PendingBlock
{
    public void CreateClothButton(int level) { }

    public void CreateYarn(Side side) { }

    public void SetSideYarn(Side side, Yarn yarn) { }
}

public partial class RockCandy : Component
{
    public int targetLevel;

    public int Level { get; set; }

    /// <summary>
    /// True only for the call that takes the level from 1 to 0. From level 2 the calls give false,
    /// true, then false, and the level never drops below zero here.
    /// </summary>
    public bool Crush() => Level > 0 && --Level == 0;

    [TemplateFor("RockCandy")]
    private static Node Build() => new Node("RockCandy").With(new RockCandy());
}
