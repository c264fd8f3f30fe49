namespace Quillora.Game.Input;

/// <summary>Moves chips by other means than gravity: the player's swap, a refusal's shake and a teleport.</summary>
public partial class AnimationAssistant : Component
{
    /// <summary>Scale a second, going into a teleport and coming out.</summary>
    private const float TeleportSpeed = 10;

    public static AnimationAssistant main = null!;

    private (Chip? Chip, Tween? Tween) shake;

    /// <summary>Gives each chip the other's cell, leaving both drawn where they are.</summary>
    public static void Exchange(Chip a, Chip b)
    {
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        slotB.SetChip(a);
        slotA.SetChip(b);
    }

    /// <summary>An exchange without a move, for shuffles.</summary>
    public void SwapTwoItemNow(Chip? a, Chip? b)
    {
        if (a?.parentSlot is null || b?.parentSlot is null || a == b)
            return;
        if (a.parentSlot.slot.block.Exists() || b.parentSlot.slot.block.Exists())
            return;
        a.movementID = b.movementID = GameMain.main.GetMovementID();
        Exchange(a, b);
    }

    public void ShakeChip(Chip? chip)
    {
        // A finger that rests on an obstacle asks for this in every frame.
        if (!chip.Exists() || (shake.Chip == chip && shake.Tween is { IsDone: false }))
            return;
        var node = chip.Node;
        var tween = Tweens
            .Sequence(node)
            .Then(node.TweenRotation(-10, 0.05f))
            .Then(node.TweenRotation(10, 0.06f).Loops(7, LoopKind.BackAndForth))
            .Then(node.TweenRotation(0, 0.05f));
        shake = (chip, tween);
    }

    public void TeleportChip(Chip chip, Slot target) => StartRoutine(TeleportChipRoutine(chip, target));

    public Routine TeleportChipRoutine(Chip chip, Slot target)
    {
        var node = chip.Node;
        var ownScale = node.LocalScale;
        var trail = node.FindBelow<TrailRenderer>();
        var trailTime = trail?.Time ?? 0;
        trail?.Time = 0;

        for (var scale = ownScale.X; scale > 0; )
        {
            scale -= TeleportSpeed * Clock.Delta;
            node.LocalScale = new Vector2(Math.Max(scale, 0));
            yield return Wait.Frame;
        }

        if (target.GetChip() is null && chip.Exists() && chip.parentSlot is { } from)
        {
            var color = chip.id is >= 0 and < MapData.MaxBlockColor ? Chip.colors[chip.id] : Color.White;
            var lightning = Lightning.CreateLightning(5, from.Node, target.Node, color);
            target.SetChip(chip);
            node.LocalPosition = Vector2.Zero;
            yield return Wait.Frame;
            lightning.end = null;
        }

        trail?.Time = trailTime;
        for (var scale = 0.2f; scale < ownScale.X; scale += TeleportSpeed * Clock.Delta)
        {
            node.LocalScale = new Vector2(scale);
            yield return Wait.Frame;
        }
        node.LocalScale = ownScale;
    }

    /// <summary>Pushes the chips near a point away from it.</summary>
    public void Explode(Vector2 center, float radius, float force)
    {
        foreach (var chip in BoardManager.main.slotGroup!.FindAllBelow<Chip>())
        {
            var away = chip.Node.Position - center;
            var nearness = (radius - away.Length()) / radius;
            if (nearness > 0)
                chip.impulse += away * force * nearness * nearness;
        }
    }

    protected override void OnCreate() => main = this;
}
