namespace Quillora.Game.Session;

/// <summary>
/// <see cref="Utils.WaitFor"/> without its garbage, for loops that turn for as long as a level lasts:
/// <c>for (var rest = new Steady(0.1f); rest.Awaits(CanIWait()); ) yield return Wait.Frame;</c>
/// </summary>
public struct Steady(float seconds)
{
    private float held;

    /// <summary>True until the condition has held without a break for more than that many real seconds.</summary>
    public bool Awaits(bool condition)
    {
        if (held > seconds)
            return false;
        held = condition ? held + Clock.UnscaledDelta : 0;
        return true;
    }
}
