using static Quillora.Board.BoardArt;

namespace Quillora.Board.Outlines;

/// <summary>The templates that show the player where to drag, and where a drag has been.</summary>
public static class GuideTemplates
{
    private const float HandSize = 1.25f;

    public static Template Cursor { get; } = new("TutorialGuideCursor", BuildCursor);
    public static Template Edge { get; } = new("TutorialOutlineEffect", BuildEdge);

    // The node's origin is the fingertip.
    [TemplateFor("TutorialGuideCursor")]
    internal static Node BuildCursor() =>
        Group(
            "TutorialGuideCursor",
            BoardOrder.Tutorial + 1,
            Picture("Hand", "board/cells/hand", size: HandSize).Placed(new Vector2(12, -56) * Scale * HandSize)
        );

    [TemplateFor("TutorialOutlineEffect")]
    internal static Node BuildEdge() =>
        Picture("TutorialOutlineEffect", "board/cells/tutorial-edge", BoardOrder.Tutorial);

    [TemplateFor("DragLine")]
    internal static Node DragLine() => Picture("DragLine", "board/cells/drag-line", BoardOrder.Mark);
}
