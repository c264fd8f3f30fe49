/*
 * Hands out a level's opening gifts as one chain of awaited routines, so that each gift is done
 * before the next one looks for a chip. firstDyanmicBoard drives the chain, and PlaceBuffs passes
 * each buff to playWithBuffItems, which either throws moves to the HUD or has PlaceSpecial put a
 * special on the board. The pass ends by setting isTurnResultEnd, which CanINextTurn needs before
 * the session loop can go on to its shuffle check.
 */
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Game;

// Between the start message and the first turn: the movers act once, then the player gets what they brought or earned.
public partial class GameMain
{
    /// <summary>
    /// Compared for equality, so the rainbow comes at a streak of exactly 10 losses and not at 9 or
    /// 11.
    /// </summary>
    private const int LossesForRainbow = 10;
    private const string BuffEffect = "Eff_DB_booster";

    private static readonly Dictionary<Buff, Powerup> buffSpecials = new()
    {
        [Buff.HBomb] = Powerup.ColorHBomb,
        [Buff.VBomb] = Powerup.ColorVBomb,
        [Buff.SimpleBomb] = Powerup.SimpleBomb,
        [Buff.RainbowBomb] = Powerup.RainbowBomb,
        [Buff.Chip2x2] = Powerup.Chip2x2,
    };

    /// <summary>
    /// The buffs of a kind are placed in the order listed. A kind with no entry places nothing, yet
    /// UsePreBoosters still reports and spends it.
    /// </summary>
    private static readonly Dictionary<BoosterType, Buff[]> preBoosterBuffs = new()
    {
        [BoosterType.PrePlusMove] = [Buff.Moves],
        [BoosterType.PreHBomb] = [Buff.HBomb, Buff.VBomb],
        [BoosterType.PreSimpleBomb] = [Buff.SimpleBomb, Buff.SimpleBomb],
    };

    public Routine firstDyanmicBoard(float delayTime)
    {
        var player = PlayerDataManager.Instance;
        isFirstBoardSetting = true;
        yield return Wait.Frame;
        yield return Wait.For(waitDynamicBoard(true, delayTime));

        if (PopupGameMessageStart.GetMoveCountByAD)
            yield return Wait.For(PlaceBuffs(Buff.Moves));
        yield return Wait.For(UsePreBoosters(player));
        if (player.isViewBoosterAd)
        {
            // Lowered before the wait, so the reward is not given again if the level ends while
            // the buffs are being placed.
            player.isViewBoosterAd = false;
            yield return Wait.For(PlaceBuffs(Buff.HBomb, Buff.VBomb));
        }
        if (player.lastLevelStreakFailCount == LossesForRainbow)
            yield return Wait.For(PlaceBuffs(Buff.RainbowBomb));

        (isTurnResultEnd, isFirstBoardSetting) = (true, false);

        // A road level holds play until its board has had this pass; nothing else would let the player in.
        if (MapData.main.target == GoalTarget.Quillora && !isGameResult)
            isPlaying = true;
    }

    /// <summary>Waits for rest, then adds the moves or turns a random plain chip into the buff's special.</summary>
    public Routine playWithBuffItems(Buff buffID, int moveCount = 0)
    {
        yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        if (buffID == Buff.Moves)
            CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moveCount, false);
        // Buff.Moves has no entry in the table, so this exit also ends the routine once the moves
        // are thrown.
        if (!buffSpecials.TryGetValue(buffID, out var special))
            yield break;

        var candidates = BoardManager.main.AllSlots().Where(HoldsFreePlainChip).ToList();
        // With no free plain chip on the board the buff is passed over, without sound or pause.
        if (candidates.Count == 0)
            yield break;

        PlaceSpecial(Chance.Play.Pick(candidates), special);
        SoundSFX.Play(SFXIndex.MakeDailyRewardBuffItem);
        yield return Wait.Seconds(1);
    }

    private static bool HoldsFreePlainChip(Slot slot) =>
        slot.GetChip() is { } chip
        && IsPlain(chip)
        && !(slot.GetBlock() is { } block && MapData.IsBlockTypeIncludingChip(block.blockType));

    private static void PlaceSpecial(Slot slot, Powerup special)
    {
        BoardManager.main.AddPowerup(slot.x, slot.y, special);
        ContentAssistant.main.GetItem(BuffEffect, slot.Node.Position).Destroy(2);
    }

    [TemplateFor(BuffEffect)]
    internal static Node BuildBuffEffect() =>
        Fx.Effect(
            Fx.Rays(Fx.Light("gold"), 230, 0.7f),
            Fx.Ring("gold", 170),
            Fx.Flash(150),
            Fx.Sparks(Fx.Light("gold"), 14, 1.3f)
        );

    private Routine PlaceBuffs(params Buff[] buffs)
    {
        // The move count matters to Buff.Moves only; the other buffs ignore it.
        foreach (var buff in buffs)
            yield return Wait.For(playWithBuffItems(buff, RewardedMoves));
    }

    private Routine UsePreBoosters(PlayerDataManager player)
    {
        foreach (var (index, kind) in player.enablePreBoosterIndexes.Index())
        {
            var isFree = player.infiPreBooster[index];
            // A free booster runs even if the player did not choose it.
            player.runPreBooster[index] |= isFree;
            if (!player.runPreBooster[index])
                continue;

            yield return Wait.For(PlaceBuffs(preBoosterBuffs.GetValueOrDefault(kind, [])));
            AppEventManager.Instance.SendAppEventPreBoosterUsed(MapData.main.gid, index);
            if (!isFree)
            {
                // Only a paid booster is used up: its count drops by one, stopping at zero, and
                // its flag is cleared so that it does not run again by itself.
                player.BoosterCount[(int)kind] = Math.Max(player.BoosterCount[(int)kind] - 1, 0);
                player.runPreBooster[index] = false;
            }
            player.SaveBoosterData();
        }
    }
}
