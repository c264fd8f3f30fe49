/*
 * Runs celebrations on an overlay canvas and counts them, so that overlapping ones share it and
 * the last to end switches it off. Each StartEffect needs one EndEffect.
 */
namespace Quillora.App.Ui.Notices;

/// <summary>The layer above the popups for celebrations. It is on only while one is running.</summary>
public sealed class UIOverlayEffectManager : MonoSingleton<UIOverlayEffectManager>
{
    /// <summary>
    /// Outlasts the confetti, which is emitted for 0.4 seconds and lives up to 2.7, or 3.1 in all.
    /// </summary>
    private const float FireworksSeconds = 3.2f;

    private Node posParent = null!;
    private int showObjCount;

    public void ShowEffectRibbonFireworks()
    {
        StartEffect();
        StartRoutine(Celebrate());
    }

    public void StartEffect()
    {
        showObjCount++;
        posParent.Active = true;
    }

    public void EndEffect()
    {
        if (--showObjCount == 0)
            posParent.Active = false;
    }

    public void Reset()
    {
        // Routines stop first; a celebration still waiting would otherwise call EndEffect later
        // and take the count below zero.
        StopAllRoutines();
        posParent.DestroyChildrenNow();
        (showObjCount, posParent.Active) = (0, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        posParent = Node.AddChild(Views.Canvas("Overlay", ViewDepth.Overlay).Hidden());
    }

    private Routine Celebrate()
    {
        var effect = posParent.AddChild(RibbonFireworks.Build());
        yield return Wait.Seconds(FireworksSeconds);
        effect.Destroy();
        EndEffect();
    }
}
