namespace Quillora.Board.Chips;

// TODO(#9): the kinds of chip, each with its templates.
public partial class SimpleChip : Chip
{
    public void SetPowerupChameleon() { }

    public void AttachOCCToken() { }
}

public partial class Chip2x2 : Chip;

public partial class BombMixEffect : Chip
{
    public int targetId;
}

public partial class RainbowChipMixEffect : BombMixEffect
{
    public void StartMixEffect() { }
}
