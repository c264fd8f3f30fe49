namespace Quillora.App.Utilities;

// Helpers over whole trees of objects. Each does nothing when its object is missing.
public static partial class Utils
{
    public static void Shuffle<T>(IList<T>? list) => Chance.Play.Shuffle(list ?? []);

    public static void StartVibrate() => PlatformServices.Current.Device.Vibrate();
}
