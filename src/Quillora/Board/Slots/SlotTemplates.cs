/*
 * Builds the node trees for cells, floor layers, walls and the marks of bring-down entries and
 * exits, each under the name given in its TemplateFor attribute. Both kinds of cell go through
 * Cell, which gives them the same behaviour and leaves only the name and picture to differ.
 */
using static Quillora.Board.BoardArt;

namespace Quillora.Board.Slots;

/// <summary>The templates of cells, their layers and their fittings.</summary>
internal static class SlotTemplates
{
    [TemplateFor("SlotEmpty")]
    internal static Node Plain() => Cell("SlotEmpty", "board/cells/cell-light");

    [TemplateFor("SlotEmptyRail")]
    internal static Node Rail() => Cell("SlotEmptyRail", "board/cells/cell-rail");

    /// <summary>
    /// Leaves h, x and y at their defaults; they have to be set before Wall.Initialize reads them
    /// to find the two cells.
    /// </summary>
    [TemplateFor("Wall")]
    internal static Node Wall() => Picture("Wall", "board/cells/wall", BoardOrder.Wall).With(new Wall());

    [TemplateFor("JellyLayer")]
    internal static Node Jelly() => Picture("JellyLayer", "board/layers/jelly", BoardOrder.Floor);

    [TemplateFor("EmptyLayer")]
    internal static Node NoJelly() => Picture("EmptyLayer", "board/layers/no-jelly", BoardOrder.Floor);

    [TemplateFor("MilkLayer")]
    internal static Node Milk()
    {
        // The bubbles are a child of the layer, and the same node is handed to AnimationMilk to
        // animate.
        var layer = Picture("MilkLayer", "board/layers/milk", BoardOrder.Floor);
        return layer.With(new AnimationMilk { milk = layer.AddChild(Picture("Bubbles", "board/layers/milk-bubbles")) });
    }

    /// <summary>
    /// SlotMarks.AddSpout looks for this node name and adds no spout where it finds one, so the
    /// name must stay the same in both places.
    /// </summary>
    [TemplateFor("BringDownStartInfo")]
    internal static Node Entry() =>
        Picture("BringDownStartInfo", "board/cells/entry", BoardOrder.Mark).With(new AnimationBringdownEntry());

    /// <summary>
    /// The arrow is a child so that Bob can move its local height while the group keeps its own
    /// place.
    /// </summary>
    [TemplateFor("BringDownEndInfo")]
    internal static Node Exit() =>
        Group("BringDownEndInfo", BoardOrder.Mark, Picture("Arrow", "board/cells/exit").Playing(Bob))
            .With(new AnimationBringdownExit());

    [TemplateFor("CowBell")]
    internal static Node CowBell() =>
        Group(
            "CowBell",
            BoardOrder.Mark,
            Picture("Bell", "board/cells/cow-bell", size: 0.6f)
                .Playing(bell =>
                    Tweens.Sequence(bell).Pause(2).Then(bell.PunchRotation(16, 1, vibrato: 6)).Loops(Tween.Endless)
                )
        );

    /// <summary>
    /// SlotForChip looks up Slot on its own node, and SlotGravity looks up both, so a cell needs
    /// all three together.
    /// </summary>
    private static Node Cell(string name, string sprite) =>
        Picture(name, sprite, BoardOrder.Cell).With(new Slot()).With(new SlotForChip()).With(new SlotGravity());

    /// <summary>An arrow nodding the way it points, which is down.</summary>
    internal static Tween Bob(Node arrow) =>
        arrow.TweenLocalY(-5, 0.5f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth);
}
