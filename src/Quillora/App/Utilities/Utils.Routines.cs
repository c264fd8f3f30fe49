namespace Quillora.App.Utilities;

public static partial class Utils
{
    /// <summary>Ends once the condition has held without a break for more than that many real seconds.</summary>
    public static Routine WaitFor(Func<bool> condition, float delay)
    {
        for (var held = 0f; held <= delay; )
        {
            held = condition() ? held + Clock.UnscaledDelta : 0;
            yield return Wait.Frame;
        }
    }

    /// <summary>Keeps a flying object's up axis pointing along its motion.</summary>
    public static Routine LookAtTarget(Node objThrowItem, float throwFlyingTime)
    {
        for (var elapsed = 0f; elapsed < throwFlyingTime && objThrowItem.Exists(); elapsed += Clock.Delta)
        {
            var before = objThrowItem.Position;
            yield return Wait.Frame;

            // Only the direction matters, so the step is not divided by a frame time that may be zero.
            var step = objThrowItem.Position - before;
            if (step == Vector2.Zero)
                continue;
            var ahead = objThrowItem.ToLocal(objThrowItem.Position + step);
            objThrowItem.LocalRotation -= float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Y));
        }
    }
}
