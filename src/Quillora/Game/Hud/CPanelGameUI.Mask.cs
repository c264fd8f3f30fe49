using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

// While boards slide, a copy of the scenery with a window in it hides whatever is outside the board's place.
public sealed partial class CPanelGameUI
{
    /// <summary>
    /// Half the side of a dig board's window, in board units: the nine cells and the frame round them with its shadow,
    /// so that the frame stays in sight while the lines slide under it.
    /// </summary>
    public const float MaskBoardOffsetValue = 4.5f * BoardManager.slotoffset + 15;

    public Node ObjBGMask = null!;

    private Image ImageGameMaskBG = null!;
    private GameCameraMaskingType maskType;
    private (Box Window, Vector2 Screen) cut;

    public enum GameCameraMaskingType
    {
        Quillora,
        Digging,
    }

    /// <summary>Cuts the window for that kind of board.</summary>
    /// <returns>The window, in screen pixels.</returns>
    public Box InitGameCameraMasking(GameCameraMaskingType maskingType)
    {
        var window = WindowFor(maskType = maskingType);
        if (cut != (window, Display.Size))
        {
            cut = (window, Display.Size);
            var hole = Box.Between(OnMask(window.Min), OnMask(window.Max));
            var all = Box.Between(OnMask(-Display.Size), OnMask(2 * Display.Size));
            ObjBGMask.Get<FigureMask>().Figure = Figure.Frame(all, hole);
        }
        return window;
    }

    public void EnableGameCameraMasking(GameCameraMaskingType maskingType)
    {
        InitGameCameraMasking(maskingType);
        ImageGameMaskBG.Sprite = GameMain.main.UIGameBG.Sprite;
        ObjBGMask.Active = true;
    }

    public void DisableGameCameraMasking() => (ObjBGMask.Active, ImageGameMaskBG.Sprite) = (false, null);

    // The window may be resized, and the camera may glide, while the mask shows.
    protected override void OnLateUpdate()
    {
        if (ObjBGMask.Active)
            InitGameCameraMasking(maskType);
    }

    private Vector2 OnMask(Vector2 pixel) => ObjBGMask.ToLocal(Node.ShownBy.ScreenToWorld(pixel));

    private Box WindowFor(GameCameraMaskingType type)
    {
        var room = BoardScreenArea;
        if (type == GameCameraMaskingType.Digging)
        {
            var centre = BoardManager.main.slotGroup?.Position ?? Vector2.Zero;
            var reach = new Vector2(MaskBoardOffsetValue);
            return Box.Between(Camera.Main.WorldToScreen(centre - reach), Camera.Main.WorldToScreen(centre + reach));
        }
        return Display.IsPortrait
            ? new Box(0, room.Min.Y, Display.Width, room.Height)
            : new Box(room.Center.X - Display.Height / 2f, 0, Display.Height, Display.Height);
    }

    private Node BuildMask()
    {
        ImageGameMaskBG = new Image { Fit = ImageFit.Cover, NeedsSprite = true };
        return ObjBGMask = Layer("Mask", Layer("Scenery").With(ImageGameMaskBG))
            .With(new FigureMask(Figure.Rectangle(default)))
            .Hidden();
    }
}
