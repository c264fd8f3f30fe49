/*
 * Holds the list of running tweens, which the Tween constructor and Restart join through Enlist.
 * Update advances those that stand alone; a nested one is moved by its Sequence instead. Ended and
 * nested tweens stay listed until the sweep that closes Update, so the other methods must skip
 * them.
 */
namespace Quillora.Engine.Tweening;

/// <summary>Runs all tweens, in the order in which they were made.</summary>
public static class Tweens
{
    private static readonly List<Tween> playing = [];

    /// <summary>An empty time line, which ends with <paramref name="target"/> and is killed with its tweens.</summary>
    public static Sequence Sequence(Node? target) => new(target);

    public static Tween Number(Node? target, float from, float to, float seconds, Action<float> apply) =>
        Of(target, () => from, apply, to, seconds);

    /// <summary>
    /// The end value is returned as given because the sum can miss it: from 100000000 to 0.1,
    /// rounding would end at 0.
    /// </summary>
    public static ValueTween<float> Of(Node? target, Func<float> read, Action<float> write, float to, float seconds) =>
        new(target, seconds, read, write, (from, t) => t == 1 ? to : from + (to - from) * t);

    public static ValueTween<Vector2> Of(
        Node? target,
        Func<Vector2> read,
        Action<Vector2> write,
        Vector2 to,
        float seconds
    ) => new(target, seconds, read, write, (from, t) => t == 1 ? to : from + (to - from) * t);

    public static ValueTween<Color> Of(Node? target, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new(target, seconds, read, write, (from, t) => t == 1 ? to : Color.Lerp(from, to, t));

    /// <summary>Ends the tweens and sequences of this node (and its graphics), not those of its children.</summary>
    public static void KillTweens(this Node target, bool complete = false)
    {
        // Completion callbacks may enlist new tweens. The count is taken beforehand, so those are
        // spared.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i] is not { IsNested: false } tween || tween.Target != target)
                continue;
            if (complete)
                tween.Complete();
            else
                tween.Kill();
        }
    }

    public static bool IsTweening(this Node target)
    {
        foreach (var tween in playing)
            if (tween.Target == target && tween is { IsDone: false, IsNested: false })
                return true;
        return false;
    }

    internal static void Enlist(Tween tween)
    {
        // Restart also enlists tweens that are still listed; a second entry would advance them
        // twice a frame.
        if (!tween.IsEnlisted)
            playing.Add(tween);
        tween.IsEnlisted = true;
    }

    internal static void Update()
    {
        // A tween made during this pass first advances in the next one.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            var tween = playing[i];
            try
            {
                if (!tween.IsNested)
                    tween.Advance();
            }
            catch (Exception exception)
            {
                // Ends only the tween that threw, without its completion callback, and the rest
                // still get their turn.
                tween.Kill();
                Logger.Exception(exception);
            }
        }
        playing.RemoveAll(static tween =>
        {
            tween.IsEnlisted = tween is { IsDone: false, IsNested: false };
            return !tween.IsEnlisted;
        });
    }

    internal static void Reset() => playing.Clear();
}
