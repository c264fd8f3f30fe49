namespace Quillora.Game.Scene;

/// <summary>The scene of one attempt at a level. A retry loads it anew.</summary>
public partial class SceneGame : SceneClass
{
    public override Routine OnSceneShow()
    {
        GameMain.main.UIGameBG.Sprite = Sprite.Named(BackdropOf(MapData.main.gid));
        if (GameMain.IsTestPlay)
            GameMain.main.StartProto(MapData.main);
        else
            GameMain.main.StartProto(MapData.main.gid);
        yield return Wait.Frame;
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
