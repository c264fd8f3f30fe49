/*
 * Shows the open goals and the stakes beside three answers. Leaving goes through GiveUpStakes and
 * may take two presses, the first of which only brings up a warning. Playing on and starting over
 * set GameMain's isGameEnd to opposite values, since one resumes the level and the other ends it.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>Asks whether to leave the level, start it over or play on.</summary>
[PopupFor(PopupType.PopupGameQuit)]
public sealed class PopupGameQuitNew : PopupWithStakes
{
    /// <summary>Leaving.</summary>
    public override void OnEventOK()
    {
        // The order matters: GiveUpStakes clears the party progress when it returns true, so a
        // popup that has already closed must not reach it.
        if (!IsClosed && GiveUpStakes())
            base.OnEventOK();
    }

    /// <summary>Playing on.</summary>
    public override void OnEventClose()
    {
        if (IsClosed)
            return;

        // The level goes on, so the end flag is taken back before the popup closes.
        GameMain.main.isGameEnd = false;
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        CloseSelf();
    }

    /// <summary>Starting over.</summary>
    public static void QuitEvent()
    {
        // Being static, this needs no open popup, and PopupGameQuit uses it for its own retry.
        GameMain.main.isGameEnd = true;
        BoardManager.main.RemoveTutorialOutlineEffect();
        SoundSFX.Play(SFXIndex.ButtonClick);
        GameMain.main.OnEventGameRetry();
    }

    protected override Node Layout() =>
        Dialog(
                Text("LEVEL_QUIT_TITLE"),
                OnEventClose,
                Panes(
                    Column(GoalsLeft(), Stakes()).Spaced(14),
                    Column(
                            Body(Text("LEVEL_QUIT_BODY")),
                            Button(Tone.Go, Text("LEVEL_PLAY_ON"), OnEventClose),
                            Row(
                                    Button(Tone.Neutral, "retry", Text("LEVEL_RETRY"), QuitEvent, ButtonSize.Small),
                                    Button(Tone.Title, "exit", Text("LEVEL_LEAVE"), OnEventOK, ButtonSize.Small)
                                )
                                .Spaced(14)
                        )
                        .Spaced(14)
                )
            )
            .Hard(LevelPieces.LooksHard(MapData.main.gid));
}
