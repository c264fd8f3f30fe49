namespace Quillora.Game.Scene;

/// <summary>The scene of one attempt at a level. A retry loads it anew.</summary>
public partial class SceneGame : SceneClass
{
    public override Routine OnSceneShow()
    {
        var backdrop = Sprite.Named(BackdropOf(MapData.main.gid));
        GameMain.main.UIGameBG.Sprite = backdrop;
        WarmAtRest(backdrop);
        // Under the switch's cover, which is still: the lesson's board is the first figure crop a level shows, and
        // what plays under it, as its popup springs in and its pieces burst, the first of its kind.
        if (PopupLiteTutorial.IsDueOn(MapData.main.gid))
            Renderer.PrepareScreen(ScreenPreparation.FigureCrops | ScreenPreparation.CroppedPlay);
        if (GameMain.IsTestPlay)
            GameMain.main.StartProto(MapData.main);
        else
            GameMain.main.StartProto(MapData.main.gid);
        yield return Wait.Frame;
    }

    /// <summary>
    /// The backdrop zooms out from larger as the level opens. Its raster at the size it rests at, covering the screen,
    /// is made on another thread meanwhile, so that the frame in which the zoom settles does not make it.
    /// </summary>
    private static void WarmAtRest(Sprite backdrop)
    {
        if (backdrop.Size is not { X: > 0, Y: > 0 } own)
            return;
        var covering = MathF.Max(Display.Width / own.X, Display.Height / own.Y);
        Sprite.Warm([backdrop.Name], covering / Display.ArtScale);
    }

    public override void OnSceneHideStart()
    {
        BoardManager.main.RemoveBoard();
        GamePools.PoolGameEffect?.ReturnAll();
        if (GamePools.IsEnablePoolGameBlocks)
            GamePools.PoolGameBlocks.ReturnAll();
    }

    public override void OnSceneHideEnd() => Pools.Find(GamePools.GamePlaying)?.ReturnAll();
}
