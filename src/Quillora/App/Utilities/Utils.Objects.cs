namespace Quillora.App.Utilities;

// Helpers over whole trees of objects. Each does nothing when its object is missing.
public static partial class Utils
{
    public static void Shuffle<T>(IList<T>? list) => Chance.Play.Shuffle(list ?? []);

    public static void StartVibrate() => PlatformServices.Current.Device.Vibrate();

    /// <summary>Reaches inactive children too, unlike <see cref="DisableAllSpriteRenderer"/>.</summary>
    public static void EnableAllSpriteRenderer(Node? obj) =>
        obj?.FindAllBelow<SpriteRenderer>(includeInactive: true).ForEach(sprite => sprite.Enabled = true);

    public static void DisableAllSpriteRenderer(Node? obj) =>
        obj?.FindAllBelow<SpriteRenderer>().ForEach(sprite => sprite.Enabled = false);

    /// <summary>Hands the object and all beneath it to a camera; with null, back to its parent's.</summary>
    public static void SetLayers(Node? obj, Camera? layer) => obj?.Camera = layer;

    /// <summary>Plays the object's own tweeners again.</summary>
    public static void ResetTweener(Node? obj)
    {
        foreach (var tweener in obj?.Components.ToArray().OfType<Tweener>() ?? [])
        {
            tweener.ResetToBeginning();
            tweener.Enabled = true;
        }
    }

    public static void PlayChildrenParticleSystem(Node? obj) =>
        obj?.FindAllBelow<ParticleSystem>().ForEach(particles => particles.Play());

    public static void RestartChildrenParticleSystem(Node? obj) =>
        obj?.FindAllBelow<ParticleSystem>().ForEach(particles => particles.Restart());

    /// <summary>True only where at least two things that take hits lie on top of each other.</summary>
    public static bool IsUIHit(Vector2 _scrPos) => HitTest.Count(_scrPos) > 1;
}
