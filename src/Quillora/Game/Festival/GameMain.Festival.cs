namespace Quillora.Game;

// The block festival: on chosen levels the chips change their skin after every turn. Play is the same.
public partial class GameMain
{
    private static readonly string[] festivalSkins = ["vessmark", "corvenna", "pellidor", "saffrane"];

    private static readonly Dictionary<ChipType, string> skinnedKinds = new()
    {
        [ChipType.SimpleChip] = "chip",
        [ChipType.SimpleBomb] = "bomb",
        [ChipType.HBomb] = "line-h",
        [ChipType.VBomb] = "line-v",
    };

    public List<int> enableBlockFestivalModLevel = [];

    /// <summary>The skin that the chips wear. They start in the first, so the first sweep brings the second.</summary>
    public int currentBlockFestivalModGame;

    public void InitBlockFestivalModSprites()
    {
        IsEnableBlockFestivalMod =
            enableBlockFestivalModLevel.Contains(MapData.main.gid) && PlayerDataManager.Instance.PayCount == 0;
    }

    /// <summary>Sweeps the next skin over the board from its bottom left corner, faster and faster.</summary>
    public Routine RunBlockFestivalMod(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (IsGameSuccess(false))
            yield break;
        yield return Wait.For(Utils.WaitFor(CanIMatch, RestTime));

        currentBlockFestivalModGame = (currentBlockFestivalModGame + 1) % festivalSkins.Length;
        SoundSFX.Play("BlockFestivalMod");
        var step = 0.2f;
        Tweens.Number(Node, step, 0.01f, 2.8f, seconds => step = seconds).Ease(Ease.OutBack);
        for (var diagonal = 0; diagonal <= MapData.MaxWidth + MapData.MaxHeight - 2; diagonal++)
        {
            for (var x = diagonal; x >= 0; x--)
                if (BoardManager.main.GetSlot(x, diagonal - x)?.GetChip() is { } chip)
                    chip.Node.FindBelow<BlockFestivalModChangeSprite>()
                        ?.Wear(GetBlockFestivalModChangedSprite(chip.chipType, chip.id));
            yield return Wait.Seconds(step);
        }
    }

    /// <summary>The current skin's picture that has the same file name, if there is one.</summary>
    public Sprite? GetBlockFestivalModChangedSprite(string spriteName) =>
        Sprite.Find(
            $"board/skins/{festivalSkins[currentBlockFestivalModGame]}/{spriteName[(spriteName.LastIndexOf('/') + 1)..]}"
        );

    public Sprite? GetBlockFestivalModChangedSprite(ChipType chipType, int id)
    {
        if (chipType == ChipType.RainbowBomb)
            return GetBlockFestivalModChangedSprite("rainbow-bomb");
        if (!skinnedKinds.TryGetValue(chipType, out var kind))
            return null;
        return GetBlockFestivalModChangedSprite(
            Fx.ChipPalettes.ElementAtOrDefault(id) is { } color ? $"{kind}-{color}" : "bomb-blue"
        );
    }
}
