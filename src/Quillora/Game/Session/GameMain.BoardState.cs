namespace Quillora.Game;

// What the board's movers and obstacles keep from one turn to the next.
public partial class GameMain
{
    public const float MoveRailAnimationDuration = 0.4f;
    public const float RoationBoardAnimationDuration = 0.5f;

    /// <summary>The time and curve of the next dig step.</summary>
    public float movingSlotTime = 1;
    public Ease movingSlotEase = Ease.Linear;

    /// <summary>Turns for which obstacles do not act.</summary>
    public int ObsPauseTurnCount;

    public int magicalCrowHitCount;
    public int chameleonColorChanged;

    /// <summary>Off from the moment a jail is collected until the pastry bags have had their turn.</summary>
    public bool canMakeChocolateJail;

    /// <summary>The milk row at which crackers may enter, and the row it has reached.</summary>
    public int targetOreoMilkHeight;
    public int curOreoMilkHeight = -1;
    public bool canMakeOreoCracker;

    public bool isConnectedQuillora;
    public bool isConnectedOnlyQuillora;
    public bool[,] isChecked = new bool[MapData.MaxWidth, MapData.MaxHeight];
}
