/*
 * Makes chips of every kind and puts them into cells. Each factory takes a pooled node from
 * SpawnStringBlock and passes it to Attach, which names it, places it and sets its chip in the
 * slot; AttachSpecial adds the special mark, the create effect and, for earned ones, a short
 * immunity. AddPowerup exchanges the chip of a cell that is in play: Factory first decides whether
 * the new kind can be made, and the old chip goes only then. The created-count on GameMain rises
 * as bring-down and cracker chips are made.
 */
namespace Quillora.Board;

// Every chip comes on to the board here: out of the pool, to a world position, and into the cell at (x, y).
// A factory that takes a colour id gives null for any other number.
public partial class BoardManager
{
    /// <summary>How long a special that a match earned is safe from the crushes around it.</summary>
    public float defaultMutekiTime = 0.4f;

    public Chip? GetNewSimpleChip(int x, int y, Vector2 position) =>
        GetNewSimpleChip(x, y, position, boardData.GetRandomChip());

    /// <summary>
    /// A plain chip gets neither the special mark nor a create effect, unlike the bombs below.
    /// </summary>
    public Chip? GetNewSimpleChip(int x, int y, Vector2 position, int id) =>
        IsColor(id)
            ? Attach(SpawnStringBlock.GetSpawnBlockObjectSimpleChip(id), "Chip_" + chipTypes[id], x, y, position)
            : null;

    /// <summary>
    /// With isCombination the bomb is immune for defaultMutekiTime, and SlotCrush passes over a
    /// chip while IsMuteki is true. AddPowerup leaves the flag false, so bombs made that way can be
    /// hit at once.
    /// </summary>
    public Chip? GetNewBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        IsColor(id)
            ? AttachSpecial(
                SpawnStringBlock.GetSpawnBlockObjectSimpleBomb(id),
                "Bomb_" + chipTypes[id],
                x,
                y,
                position,
                isCombination
            )
            : null;

    public Chip? GetNewColorHBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        IsColor(id)
            ? AttachSpecial(
                SpawnStringBlock.GetSpawnBlockObjectHBomb(id),
                "ColorHBomb" + chipTypes[id],
                x,
                y,
                position,
                isCombination
            )
            : null;

    public Chip? GetNewColorVBomb(int x, int y, Vector2 position, int id, bool isCombination = false) =>
        IsColor(id)
            ? AttachSpecial(
                SpawnStringBlock.GetSpawnBlockObjectVBomb(id),
                "ColorVBomb" + chipTypes[id],
                x,
                y,
                position,
                isCombination
            )
            : null;

    /// <summary>
    /// Needs no colour, so the result is not nullable and Factory lists it ahead of its colour
    /// check.
    /// </summary>
    public Chip GetNewRainbowBomb(int x, int y, Vector2 position, bool isCombination = false) =>
        AttachSpecial(
            SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowBomb),
            "RainbowBomb",
            x,
            y,
            position,
            isCombination
        );

    public Chip2x2? GetNewChip2x2(int x, int y, Vector2 position, int id, bool isCombination = false)
    {
        if (!IsColor(id))
            return null;
        var node = SpawnStringBlock.GetSpawnBlockObjectChip2x2(id);
        // Does not go through AttachSpecial, because this chip's create effect needs to know
        // whether a match earned it. The node keeps the name it came with.
        var chip = Attach(node, node.Name, x, y, position);
        chip.isSpecialBlock = true;
        // One that no match earned picks its target at once.
        chip.ShowCreateEffect(!isCombination);
        if (isCombination)
            chip.SetMutekiTime(defaultMutekiTime);
        return (Chip2x2)chip;
    }

    /// <summary>
    /// Shows the create effect but sets no special mark and gives no immunity.
    /// </summary>
    public Chip? GetNewPlusMoveChip(int x, int y, Vector2 position, int id)
    {
        if (!IsColor(id))
            return null;
        var chip = Attach(
            SpawnStringBlock.GetSpawnBlockObjectPlusMoveChip(id),
            "PMChip_" + chipTypes[id],
            x,
            y,
            position
        );
        chip.ShowCreateEffect();
        return chip;
    }

    public Chip GetBringDownChip(int x, int y, Vector2 position)
    {
        // One random kind chooses both the pooled template and the sprite type set below, so the
        // two must stay numbered alike.
        int kind = boardData.GetRandomBringDown();
        var chip = (BringDownChip)Attach(
            SpawnStringBlock.GetSpawnBlockObjectBringDown(kind),
            "BringDownObject",
            x,
            y,
            position
        );
        chip.spriteType = (BringDownSpriteType)kind;
        GameMain.main.createdBringDownCount++;
        return chip;
    }

    public Chip GetOreoCrackerChip(int x, int y, Vector2 position)
    {
        var chip = Attach(
            SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.OreoCracker),
            "Oreo",
            x,
            y,
            position
        );
        // Crackers share this counter with the bring-down objects.
        GameMain.main.createdBringDownCount++;
        return chip;
    }

    /// <summary>
    /// Exchanges a cell's chip for one of another kind; a colour of -1 is the old chip's, or a random one. When no such
    /// chip can be made the result is null and the old one stays.
    /// </summary>
    public Chip? AddPowerup(int x, int y, Powerup p, int setChipId = -1)
    {
        if (GetSlot(x, y) is not { } slot)
            return null;
        var old = slot.GetChip();
        // An explicit id wins, then the old chip's, then a random one. With -1, a cell holding a
        // chip of id 3 gives 3. If the old chip's id is no colour, a coloured kind yields null and
        // the exchange is called off.
        int id = setChipId != -1 ? setChipId : old?.id ?? boardData.GetRandomChip();
        // The pick may be None, for which Factory has no maker; the cell then keeps its old chip.
        if (p == Powerup.ColorRandomLineBomb)
            p = Chance.Play.Pick([Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.None]);
        // This only obtains the maker and runs nothing, so a refusal here leaves the cell
        // untouched.
        if (Factory(p, x, y, slot.Node.Position, id) is not { } make)
            return null;

        if (old is not null)
        {
            // The old chip leaves without DestroyChip, so an exchange does not count as a crush.
            // It must be gone before make puts the new chip into the same slot.
            old.ParentRemove();
            GamePools.PoolGameBlocks.Return(old.Node);
        }
        return make();
    }

    /// <summary>Lines a new chip up one cell behind the one falling ahead of it, so that the two fall as a column.</summary>
    public void SetChipPositionNextDownChip(int x, int y)
    {
        if (GetSlot(x, y) is not { } slot || slot.GetChip() is not { } chip)
            return;
        // A chip at rest ahead, or none, leaves the new one where its factory placed it.
        if (slot.GetNearSlotDropDown()?.GetChip() is not { move: true } ahead)
            return;
        // Up is taken relative to the cell's drop direction. Where chips fall straight down and
        // the one ahead is at y = 100, the new one goes to 168.
        chip.Node.Position = ahead.Node.Position + Flow.Of(slot.DropDir).Up.Step() * slotoffset;
        // With equal speed the gap of one cell holds from the start.
        chip.velocity = ahead.velocity;
    }

    /// <summary>
    /// The cast turns a negative id into a huge number, so one comparison rejects both ends: -1
    /// becomes 4294967295.
    /// </summary>
    private static bool IsColor(int id) => (uint)id < MapData.MaxBlockColor;

    /// <summary>
    /// The order of the arms matters: kinds without a colour come before the IsColor guard, and all
    /// below it may rely on a valid id. A new coloured kind belongs under the guard.
    /// </summary>
    private Func<Chip?>? Factory(Powerup kind, int x, int y, Vector2 at, int id) =>
        kind switch
        {
            Powerup.RainbowBomb => () => GetNewRainbowBomb(x, y, at),
            Powerup.BringDownObject => () => GetBringDownChip(x, y, at),
            Powerup.OreoCracker => () => GetOreoCrackerChip(x, y, at),
            _ when !IsColor(id) => null,
            Powerup.SimpleBomb => () => GetNewBomb(x, y, at, id),
            Powerup.ColorHBomb => () => GetNewColorHBomb(x, y, at, id),
            Powerup.ColorVBomb => () => GetNewColorVBomb(x, y, at, id),
            Powerup.Plus5Move => () => GetNewPlusMoveChip(x, y, at, id),
            Powerup.Chip2x2 => () => GetNewChip2x2(x, y, at, id),
            Powerup.Chameleon => () => GetNewChameleon(x, y, at, id),
            _ => null,
        };

    private Chip? GetNewChameleon(int x, int y, Vector2 position, int id)
    {
        // A chameleon is a simple chip that is converted after it has been attached.
        var chip = GetNewSimpleChip(x, y, position, id);
        (chip as SimpleChip)?.SetPowerupChameleon();
        return chip;
    }

    private Chip Attach(Node node, string name, int x, int y, Vector2 position)
    {
        node.Name = name;
        node.Position = position;
        var chip = node.Get<Chip>();
        // Without a cell at (x, y) the chip is still returned, placed in the world but held by no
        // slot.
        if (GetSlot(x, y) is { } slot)
            slot.SetChip(chip);
        else
            Logger.Info("a");
        return chip;
    }

    private Chip AttachSpecial(Node node, string name, int x, int y, Vector2 position, bool isCombination)
    {
        var chip = Attach(node, name, x, y, position);
        chip.isSpecialBlock = true;
        chip.ShowCreateEffect();
        if (isCombination)
            chip.SetMutekiTime(defaultMutekiTime);
        return chip;
    }
}
