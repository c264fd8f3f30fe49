/*
 * Builds the nodes that the board places by name for its road and its hidden gingermen: the gate,
 * the exit arrow, the milk in a gate, and four sizes of gingerman. The gingermen are registered in
 * a loop at game start, the rest by attribute. Each gingerman carries three clips, an idle wobble
 * and two endings, which the animator plays by name. The names must match those that BoardManager
 * puts together when it places a figure or gate.
 */
using static Quillora.Board.BoardArt;

namespace Quillora.Board.Building;

/// <summary>The templates of the road's gates and of the gingermen under the tiles.</summary>
internal static class GoalTemplates
{
    /// <summary>The gingermen come in four sizes, each twice as tall as wide.</summary>
    private const int WidestGingerMan = 4;

    [TemplateFor("QuilloraGate")]
    internal static Node Gate() =>
        Group(
            "QuilloraGate",
            BoardOrder.Mark,
            Picture("Housing", "board/road/gate-housing"),
            Picture("Pipe", "board/road/gate")
        );

    [TemplateFor("Eff_straw_arrow2")]
    internal static Node ExitArrow()
    {
        // The bobbing runs on the picture and the idle punch on the body around it, so the two
        // movements do not write to the same node.
        var arrow = Picture("Arrow", "board/road/gate-arrow", size: 0.8f).Playing(SlotTemplates.Bob);
        var body = new Node("Body", arrow);
        return new Node("Eff_straw_arrow2", body)
            .With(
                new Animator(body).Clip(AnimationController.IdleAnimationName, part => part.PunchScale(new(0.2f), 1, 4))
            )
            .With(new AnimationQuilloraExit());
    }

    [TemplateFor("Eff_QLmode_fillmilk")]
    internal static Node GateMilk() =>
        new Node("Eff_QLmode_fillmilk", Picture("Milk", "board/road/gate-milk")).With(new GateFilling());

    [OnGameStart]
    internal static void RegisterGingerMen()
    {
        foreach (int width in Enumerable.Range(1, WidestGingerMan))
        {
            // Widths 1 to 4 give the endings 21, 42, 63 and 84, longer side first, just as
            // HideGingerMan writes them. The name is declared inside the loop, so each registered
            // lambda keeps its own.
            string name = $"Eff_Saveginger_{width * 2}{width}";
            Templates.Register(name, () => GingerMan(name, $"board/rescue/gingerman-{width}x{width * 2}"));
        }
    }

    private static Node GingerMan(string name, string sprite)
    {
        var body = Picture("Body", sprite);
        var animator = new Animator(body)
            .Clip(AnimationController.IdleAnimationName, _ => body.PunchRotation(4, 1.2f, vibrato: 6))
            .Clip(AnimationGingermanUnderTile.Rotation, _ => StandUp(body, $"{sprite}-happy"))
            .Clip(AnimationGingermanUnderTile.NoRotation, _ => Cheer(body, $"{sprite}-happy"));
        return Group(name, BoardOrder.Gingerman, body).With(animator).With(new AnimationGingermanUnderTile());
    }

    private static Tween StandUp(Node body, string happySprite)
    {
        // The sprite changes when the clip starts, so the face is already happy during the
        // movement.
        body.Get<SpriteRenderer>().Sprite = Sprite.Named(happySprite);
        // Turns the body against its parent: a figure laid down at 90 degrees has its body turned
        // to -90 and so ends upright.
        return body.TweenRotation(-body.Parent!.Rotation, 0.4f).Ease(Ease.OutBack);
    }

    private static Tween Cheer(Node body, string happySprite)
    {
        body.Get<SpriteRenderer>().Sprite = Sprite.Named(happySprite);
        return body.PunchScale(new Vector2(0.18f), 0.6f, vibrato: 3);
    }

    /// <summary>Fades the flowing gate in over the dry one, the same way up whichever way the milk runs.</summary>
    private sealed class GateFilling : Component
    {
        protected override void OnStart()
        {
            // Child 0 is the milk picture that GateMilk passes in. The turn is read at the start
            // rather than in the template, since it is only known once the node is placed: 180 at
            // an exit gives the milk -180, level with the gate.
            var milk = Node.Child(0);
            (milk.LocalRotation, milk.Opacity) = (-Node.LocalRotation, 0);
            milk.TweenOpacity(1, 0.4f);
        }
    }
}
