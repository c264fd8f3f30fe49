namespace Quillora.App.Scenes;

public sealed partial class SceneControlManager
{
    private bool isLoadGamePool;

    private Routine Switch(SceneType newSceneType, SceneChangeEffect effect, Color fadeColor)
    {
        (OldScene, OldSceneType) = (CurrentScene, CurrentSceneType);
        var fades = effect != SceneChangeEffect.None;
        IsLoadingScene = true;
        if (newSceneType == SceneType.Game)
            LobbyWarming.BeginBeforeLevel();
        UiEvents.Enabled = false;
        try
        {
            if (CurrentSceneType != SceneType.FirstLoad)
            {
                PopupManager.Instance.CloseAllPopup(false);
                if (fades)
                    yield return Wait.For(Cover(effect, fadeColor == default ? Color.Black : fadeColor));
                if (OldScene.Exists())
                    Logger.Guard(OldScene.OnSceneHideStart);
            }
            StopLevelRoutines();
            if (OldScene is { } leaving && leaving.Exists())
            {
                Logger.Guard(leaving.OnSceneHideEnd);
                PutAway(leaving, OldSceneType);
            }
            Renderer.SceneLeft();
            if (fades)
                yield return Wait.Frame;

            DiscardFestivalPools();
            yield return Wait.For(Bring(newSceneType, oldSceneGone: fades));
            if (CurrentScene.Exists())
            {
                dicAllSceneClass.TryAdd(newSceneType, CurrentScene);
                CurrentSceneType = newSceneType;
                // A routine of its own, so that a failure in it cannot leave the screen covered. It is looked at
                // again at the end of each frame, and so the switch goes on in the frame in which it ends.
                var show = StartRoutine(CurrentScene.OnSceneShow());
                while (show.IsRunning)
                    yield return Wait.EndOfFrame;
            }

            // Whole, here, while the screen is still covered. A collection left to run beside the game ends at some
            // moment of the new scene, and what it empties then (the shared buffer pools, for one) is made again in
            // whatever frame next asks for it: a resting board would make garbage at random. Compacting, and giving
            // the emptied regions back at once: a plain full collection keeps them committed, some 15 MB in the lobby.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            // The pictures of a level left for another scene, the GPU's copies of the rasters let go, and then what
            // the scene left behind in the native heap: the pixels of its rasters, mostly. A level after a level
            // draws the same pieces, and keeps them; the next level from the lobby makes them again as it opens.
            Renderer.LetGoBetweenScenes(itsRasters: OldSceneType == SceneType.Game && newSceneType != SceneType.Game);
            _ = NativeHeap.GiveBack();
            // The collection takes a frame's time or more. That frame ends with the cover still whole and unchanged,
            // and the fade begins in the next: begun in this one, its first step would be drawn after the wait.
            if (IsCovered)
                yield return Wait.Frame;
            if (fades)
                yield return Wait.For(Uncover());
        }
        finally
        {
            UiEvents.Enabled = true;
            IsLoadingScene = false;
        }
    }

    private Routine Restart()
    {
        // Set this early, or the back key could open a popup on the level that is fading away.
        IsLoadingScene = true;
        UiEvents.Enabled = false;
        PopupManager.Instance.CloseAllPopup(false);
        yield return Wait.For(Cover(SceneChangeEffect.Color, Color.Black));
        RemoveCurrentScene();
        yield return Wait.For(Switch(SceneType.Game, SceneChangeEffect.None, default));
        yield return Wait.For(Uncover());
    }

    /// <summary>
    /// Ends a frame after the fade does: the fade ends in a frame's step, before that frame is drawn, and what comes
    /// next (putting the scene away) is done under a cover already on screen, so the player never sees its frame.
    /// </summary>
    private Routine Cover(SceneChangeEffect effect, Color color)
    {
        sceneChangeLoading.FadeIn(effect, null, color);
        while (sceneChangeLoading.CurFadeState == UISceneLoading.FadeState.FadeIn)
            yield return Wait.Frame;
        yield return Wait.Frame;
    }

    private Routine Uncover()
    {
        sceneChangeLoading.FadeOut(null);
        while (sceneChangeLoading.CurFadeState == UISceneLoading.FadeState.FadeOut)
            yield return Wait.Frame;
    }

    // Pooled pieces keep the festival's skins, so the next level must not get them.
    private void DiscardFestivalPools()
    {
        if (!GameMain.IsEnableBlockFestivalMod || !isLoadGamePool)
            return;
        Pools.Find(GamePools.Blocks)?.Node.Destroy();
        Pools.Find(GamePools.GameEffect)?.Node.Destroy();
        isLoadGamePool = false;
    }

    private Routine Bring(SceneType type, bool oldSceneGone)
    {
        if (dicAllSceneClass.TryGetValue(type, out var kept))
        {
            (CurrentScene, CurrentSceneType) = (kept, type);
            kept.Node.Active = true;
        }
        else if (type == SceneType.Game)
        {
            if (!isLoadGamePool)
            {
                yield return Wait.For(Load(SceneNames.GamePool, oldSceneGone));
                oldSceneGone = true;
            }
            isLoadGamePool = true;
            yield return Wait.For(Load(SceneNames.Game, oldSceneGone));
        }
        else if (type == SceneType.Lobby)
        {
            Sounds.StopEffects();
            yield return Wait.For(Load(ChooseLobby(), oldSceneGone));
        }
    }

    /// <summary>Ends in the frame after the load, when the scene's objects have started.</summary>
    /// <param name="oldSceneGone">A frame has ended since the scene left was put away, and it is gone.</param>
    private static Routine Load(string name, bool oldSceneGone)
    {
        if (!IsDeclared(name))
            yield break;
        // The two scenes' objects never meet, not even for the rest of a frame.
        if (!oldSceneGone)
            yield return Wait.Frame;
        SceneLibrary.Load(name);
        yield return Wait.Frame;
    }

    /// <summary>A fresh install gets the new lobby for good; an older player keeps the variant stored for them.</summary>
    private static string ChooseLobby()
    {
        var player = PlayerDataManager.Instance;
        player.LoadLastLoginDateTime();
        player.SettingUser();

        var isNewPlayer = player.IsFirstAppInstall || player.GetNewLobbyPlayer();
        player.FirstNewLobbyPlayer(isNewPlayer);
        player.adtest_type = (isNewPlayer, player.GetAbTest_Type()) switch
        {
            (true, _) => "b",
            (false, "") => "a",
            (false, var stored) => stored,
        };
        player.SaveNewLobby();
        return player.adtest_type == "b" ? SceneNames.NewLobby : SceneNames.Lobby;
    }
}
