using System.Diagnostics.CodeAnalysis;

namespace Quillora.Board.Specials;

/// <summary>The winged piece in flight: a curve to its target, which it changes when that is no longer worth hitting.</summary>
public sealed class Chip2x2Homing : Component
{
    private const float Pace = 0.85f;
    private const float Swell = 1.4f;

    // Abandoned targets stay reserved until the flight ends, or the next choice could fall on them again.
    private readonly List<Slot> reserved = [];
    private Slot? _targetSlot;
    private bool _isJelly;

    /// <param name="isPaint">The piece comes from jelly: it spreads it, and chooses its targets to that end.</param>
    public IWaitable Init(Slot? targetSlot, int colorID, bool isPaint, Action<Slot>? onComplete)
    {
        (Node.LocalRotation, Node.LocalScale, _isJelly) = (-45, Vector2.One, isPaint);
        AimAt(targetSlot);
        return StartRoutine(Fly(new Strike(colorID, isPaint), onComplete));
    }

    protected override void OnReturn()
    {
        Node.KillTweens();
        _targetSlot = null;
    }

    private static int Bend(int least, int most) =>
        Chance.Cosmetic.Range(least, most + 1) * (Chance.Cosmetic.Flip ? 1 : -1);

    private static bool IsOnBoard([NotNullWhen(true)] Slot? cell) =>
        cell.Exists() && BoardManager.main.GetSlot(cell.x, cell.y) == cell;

    private void AimAt(Slot? cell)
    {
        _targetSlot = cell;
        if (cell is not null)
            reserved.Add(cell);
    }

    [MemberNotNullWhen(true, nameof(_targetSlot))]
    private bool KeepAim()
    {
        if (!IsOnBoard(_targetSlot) || Chip2x2.HoldsBringDown(_targetSlot))
            AimAt(Chip2x2.TargetSlot(_isJelly));
        return _targetSlot is not null;
    }

    private Routine Fly(Strike strike, Action<Slot>? onComplete)
    {
        var game = GameMain.main;
        game.flyingChipCount++;
        try
        {
            yield return Wait.Seconds(GameMain.BlockDropDelayTime);
            if (KeepAim())
                yield return Wait.For(Homing(_targetSlot.Node.Position));
            Land(strike, onComplete);
        }
        finally
        {
            game.flyingChipCount = Math.Max(0, game.flyingChipCount - 1);
            reserved.ForEach(cell => cell._isTargeting = false);
            reserved.Clear();
        }
        GamePools.PoolGameEffect?.Return(Node);
    }

    private Routine Homing(Vector2 firstTarget)
    {
        Node.PunchScale(new Vector2(Swell), 1.2f, vibrato: 1);
        var from = Node.Position;
        var via = (from + firstTarget) / 2 + new Vector2(Bend(100, 200), Bend(200, 800));
        for (float elapsed = 0; KeepAim() && elapsed < 1; )
        {
            elapsed += Pace * Clock.Delta;
            var next = Utils.Bezier(Math.Min(elapsed, 1), from, via, _targetSlot.Node.Position);
            if (next != Node.Position)
                Node.Rotation = (next - Node.Position).Angle() - 90;
            Node.Position = next;
            yield return Wait.Frame;
        }
    }

    private void Land(Strike strike, Action<Slot>? onComplete)
    {
        if (_targetSlot is not null)
        {
            SoundSFX.Play(SFXIndex.Bomb2x2End);
            strike.Hit(_targetSlot.x, _targetSlot.y);
            onComplete?.Invoke(_targetSlot);
        }
        Fx.Play(SpawnStringEffectType.FX_2x2Hit, Node.Position, 1);
        _targetSlot?.GetBlock()?.SetLevel();
    }

    /// <summary>The most the piece swells to in flight, its own size being 1.</summary>
    internal const float Swollen = 1 + Swell;
}
