namespace Quillora.Lobby.SlotMachines;

// The pay table: a line for each kind of win, the paid table's row for it, and the line of the last win lit.
public abstract partial class PopupSlotMachine
{
    private const int BigCoins = 100;
    private const int FewCoins = 15;

    /// <summary>The lines in order: three sizes of coin win, then the items.</summary>
    private static readonly (ServerItemIndex Item, int From, int Below)[] lines =
    [
        (ServerItemIndex.Coin, BigCoins, int.MaxValue),
        (ServerItemIndex.Coin, FewCoins, BigCoins),
        (ServerItemIndex.Coin, 0, FewCoins),
        (ServerItemIndex.PreBoosterSimpleBomb, 0, int.MaxValue),
        (ServerItemIndex.BoosterCandyPack, 0, int.MaxValue),
        (ServerItemIndex.BoosterHBomb, 0, int.MaxValue),
        (ServerItemIndex.BoosterVBomb, 0, int.MaxValue),
        (ServerItemIndex.BoosterHammer, 0, int.MaxValue),
        (ServerItemIndex.PreBoosterHBomb, 0, int.MaxValue),
        (ServerItemIndex.BoosterShuffle, 0, int.MaxValue),
        (ServerItemIndex.PreBoosterPlusMove, 0, int.MaxValue),
    ];

    private static readonly string[] coinPictures = ["items/coins-5", "items/coins-3", "items/coins-1"];

    /// <summary>The line of the last win; none before the first.</summary>
    public int _tableIdx = -1;

    /// <summary>Hides every highlight, then lights the one of the last win.</summary>
    public void ActiceFalseEffect(int idx)
    {
        InitActiceFalseEffect();
        if (Kind.HighlightsWin && idx >= 0 && idx < _endTableEffect.Length)
            _endTableEffect[idx].Active = true;
    }

    public void InitActiceFalseEffect()
    {
        foreach (var effect in _endTableEffect)
            effect.Active = false;
    }

    private static int LineOf(ServerItemIndex granted, int amount)
    {
        for (int line = 0; line < lines.Length; line++)
            if (lines[line].Item == granted && amount >= lines[line].From && amount < lines[line].Below)
                return line;
        return -1;
    }

    private void ChooseHighlight(ServerItemIndex granted, int amount)
    {
        if (Kind.HighlightsWin && LineOf(granted, amount) is >= 0 and var line)
            _tableIdx = line;
    }

    // Each line shows the paid table's first row that grants its kind, with the picture of what it grants.
    private void BindPayTable()
    {
        var rows = serverData.SpecEventReward;
        for (int line = 0; line < listPayTables.Count; line++)
        {
            listPayTables[line].itemIndex = -1;
            for (int index = 0; index < rows.Count; index++)
            {
                if (rows[index].table_type != 2)
                    continue;
                if (LineOf(Kind.RewardOf(rows[index].item_index), rows[index].item_amount) == line)
                {
                    listPayTables[line].itemIndex = index;
                    break;
                }
            }
            payPictures[line].Sprite = Sprite.Named(
                lines[line].Item == ServerItemIndex.Coin ? coinPictures[line] : RewardPictures.Of(lines[line].Item)!
            );
        }
    }
}
