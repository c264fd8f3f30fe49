namespace Quillora.Game;

// Whoever starts a piece of work raises a counter and lowers it on every way out: one unpaired raise hangs the level.
public partial class GameMain
{
    /// <summary>Animations that must end before the next step: the swap, board movers, text effects.</summary>
    public int animate;

    /// <summary>Chips and combinations that are being removed.</summary>
    public int matching;

    /// <summary>Chips in motion. One fresh from the pool counts too.</summary>
    public int gravity;

    /// <summary>Sweeps that are crossing the board.</summary>
    public int rolling;

    public int fillingMilkEffectCount;

    /// <summary>Bought moves on their way to the HUD.</summary>
    public int throwingMoveEffectCount;

    /// <summary>2×2 pieces whose hit has yet to land. Play goes on under them, but the level cannot be lost.</summary>
    public int flyingChipCount;

    /// <summary>Nothing falls and no generator fills.</summary>
    public bool isLockDrop;

    public bool isJustGenerateChip;
    public int SpewingCandyFactoryCount;
    public bool completeBombCandyFactory = true;
    public bool canBombCandyFactory;

    /// <summary>The board is at rest.</summary>
    public bool CanIWait() => IsBoardStill() && fillingMilkEffectCount == 0 && throwingMoveEffectCount == 0;

    public bool CanIAnimate() => gravity == 0 && matching == 0 && rolling == 0;

    public bool CanIMatch() => animate == 0 && gravity == 0 && rolling == 0;

    public bool CanINextTurn() => isTurnResultEnd && IsBoardStill();

    public bool CanIShuffle() => CanINextTurn() && fillingMilkEffectCount == 0 && !isLockDrop && !isJustGenerateChip;

    /// <summary>An animation holds back a fall that has not begun, but never stops one half way.</summary>
    public bool CanIGravity() => !isLockDrop && !(animate > 0 && gravity <= 0);

    public bool CanMoveBoard() => fillingMilkEffectCount == 0;

    public bool CanISpewCandyFactory() => SpewingCandyFactoryCount == 0;

    private bool IsBoardStill() => animate == 0 && CanIAnimate();
}
