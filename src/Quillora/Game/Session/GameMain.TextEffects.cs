/*
 * Shows a text banner with its sounds and holds the board while it is up. The hold is the animate
 * counter, which CanIWait, CanIMatch and CanINextTurn all test, so code waiting for rest waits for
 * the banner too. The finale banner also gets an effect at the board's foot and then switches on
 * the HUD's touch-to-skip object.
 */
namespace Quillora.Game;

public partial class GameMain
{
    public const float showTextEffectBaseDelayTime = 0.9f;

    /// <summary>Sweeps a banner across the screen; the board waits meanwhile.</summary>
    public Routine ShowTextEffect(SpawnStringEffectType effectTextType)
    {
        if (!BoardManager.main.slotGroup.Exists())
            yield break;

        var isFinale = effectTextType == SpawnStringEffectType.TextEffectSweetParty;
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: showTextEffectBaseDelayTime);
        if (isFinale)
            SoundSFX.Play(SFXIndex.SweetFestivalStart);
        else if (effectTextType == SpawnStringEffectType.TextEffectShuffle)
            SoundSFX.Play(SFXIndex.Shuffle);

        animate++;
        // An exception in here must still lower animate, or CanIWait would stay false.
        try
        {
            var banner = SpawnStringEffect.GetSpawnEffectObject(effectTextType);
            banner.Position = Camera.Main.Node.Position;
            yield return Wait.Frame;

            // Checked again because the board may have gone during the frame just waited.
            if (isFinale && BoardManager.main.slotGroup.Exists())
            {
                var boardFoot = new Vector2(0, BoardManager.main.slotGroup.Position.Y - 4 * BoardManager.slotoffset);
                ContentAssistant.main.GetItem("Eff_Finale", boardFoot).Destroy(1.8f);
            }
            GamePools.PoolGameEffect?.Return(banner, showTextEffectBaseDelayTime);
            yield return Wait.Seconds(showTextEffectBaseDelayTime);

            if (isFinale)
                CPanelGameUI.Instance.ObjTouchToSkipEndBonusTime.Active = true;
        }
        finally
        {
            animate--;
        }
    }
}
