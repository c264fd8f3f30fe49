namespace Quillora.App.Ui.Notices;

/// <summary>Shrinks the particle systems at and beneath its node on a screen narrower than 2:3, and enlarges them on a squarer one.</summary>
public sealed class UIEffectScaler : Component
{
    protected override void OnEnable()
    {
        var (shorter, longer) = (Math.Min(Display.Width, Display.Height), Math.Max(Display.Width, Display.Height));
        foreach (var particles in Node.FindAllBelow<ParticleSystem>(includeInactive: true))
            particles.Node.LocalScale = new Vector2(shorter * 960f / (longer * 640f));
    }
}
