namespace Quillora.Testing.Hosting;

/// <summary>A board with no turns played on it: chips fall and crushes work, but nothing looks for matches.</summary>
public static class BareBoard
{
    /// <summary>A score level with one board, drawn as for a <see cref="Sketch"/>, whose record can then be edited.</summary>
    public static MapData Level(params string[] rows) =>
        new() { listBoardData = [new MapBoardData(new Sketch(rows).ToRows().Boards[0])] };

    /// <summary>Builds the level's first board, on a host that has been prepared but shows no scene.</summary>
    public static BoardManager Lay(MapData level)
    {
        if (!GameMain.main.Exists())
            SetTheStage();
        MapData.main = level;
        BoardManager.main.StartBoard();
        return BoardManager.main;
    }

    private static void SetTheStage()
    {
        var view = Views.WorldCamera();
        var camera = view.Get<Camera>();
        camera.HalfHeight = 365 * MathF.Max(1, Display.Size.Y / Display.Size.X);
        var session = new GameMain
        {
            GameEffectCamera = camera,
            SpriteFilledMilk = Sprite.Named("board/layers/milk"),
            PrefabTutorialGuideCursor = GuideTemplates.Cursor,
            PrefabTutorialOutlineEffect = GuideTemplates.Edge,
        };
        var backdrop = new Image { Sprite = Sprite.Named("backdrops/episode-1"), Fit = ImageFit.Cover };

        SceneLibrary.Load(SceneNames.GamePool);
        Stage.Add(Views.Canvas("Scenery", ViewDepth.Backdrop, new Node("Backdrop").With(backdrop).Filling()));

        // The board reports to the HUD, which here stays unseen and has no ad service to make room for.
        var hud = CPanelGameUI.Build();
        hud.FindBelow<SafeAreaWithBottomBanner>(includeInactive: true)!.RemoveNow();
        Stage.Add(hud).Opacity = 0;
        Stage.Add(new Node("Game", view, BoardManager.BuildNode()).With(session).With(new AnimationAssistant()));
    }
}
