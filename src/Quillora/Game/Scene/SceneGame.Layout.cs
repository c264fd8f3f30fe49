/*
 * Builds the node tree of a level's scene and picks the backdrop picture for a level number. Build
 * makes the backdrop, the HUD and the cameras first, since the session is handed references to
 * them, and then gathers all of it under one root. The backdrop image gets no sprite here;
 * OnSceneShow sets it later through GameMain.main.UIGameBG.
 */
namespace Quillora.Game.Scene;

public partial class SceneGame
{
    /// <summary>
    /// Levels 1 to 20 give episode-1 and level 21 gives episode-2. Level 180 gives episode-9, and
    /// 181 wraps round to episode-1. Level 0 or below counts as level 1.
    /// </summary>
    private const int LevelsPerBackdrop = 20;
    private const int Backdrops = 9;

    /// <summary>The scenery of the level's row on the map.</summary>
    private static string BackdropOf(int level) =>
        $"backdrops/episode-{Math.Max(level - 1, 0) / LevelsPerBackdrop % Backdrops + 1}";

    [SceneFor(SceneNames.Game)]
    internal static Node Build()
    {
        var backdrop = new Image { Fit = ImageFit.Cover };
        var hud = CPanelGameUI.Build();

        // The effect camera sees what the board's camera sees, but draws over the HUD.
        var effects = new Node("Effect Camera");
        effects.Camera = effects.Add(new Camera { Depth = ViewDepth.Effects });
        var view = Views.WorldCamera().Holding(effects).With(new RotationCheckGameCamera(effects.Camera));

        var session = new GameMain
        {
            UIGameBG = backdrop,
            enableBlockFestivalModLevel = Settings.Get<List<int>>("festival", "levels", []),
            UIGameCamera = hud.Camera!,
            GameEffectCamera = effects.Camera,
            SpriteFilledMilk = Sprite.Named("board/layers/milk"),
            PrefabTutorialGuideCursor = GuideTemplates.Cursor,
            PrefabTutorialOutlineEffect = GuideTemplates.Edge,
        };
        return new Node(
            "Game",
            Views.Canvas("Scenery", ViewDepth.Backdrop, new Node("Backdrop").With(backdrop).Filling()),
            view,
            new Node("Session")
                .With(session)
                .With(new ControlAssistant { controlCamera = view.Get<Camera>() })
                .With(new AnimationAssistant()),
            BoardManager.BuildNode(),
            hud
        ).With(new SceneGame());
    }
}
