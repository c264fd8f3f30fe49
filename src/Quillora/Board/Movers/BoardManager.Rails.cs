using static Quillora.Board.BoardArt;

namespace Quillora.Board;

// Rail cells form closed loops; after each turn everything on a loop moves one cell along it.
public partial class BoardManager
{
    // The turn of the two portals of a jump, by the rail picture of the cell that the jump leaves: at that cell, and
    // at the cell it lands on. The pictures come in four sets of four, one for each way into the cell.
    // csharpier-ignore
    private static readonly (float From, float To)[] portalTurns =
    [
        (270, 90), (90, 270), (180, 0), (0, 180),
        (270, 180), (180, 90), (90, 0), (0, 270),
        (180, 270), (270, 0), (0, 90), (90, 180),
        (270, 90), (90, 270), (180, 0), (0, 180),
    ];

    /// <summary>Links each rail loop cell to the next, and marks its jumps with a pair of portals of one colour.</summary>
    public void SetRailSlot()
    {
        listRailStartSlot.Clear();
        HashSet<Slot> visited = [];
        int colour = Chance.Play.Range(0, chipTypesSimple.Length);
        foreach (var (x, y) in MapBoardData.Cells)
        {
            if (!boardData.rail[x, y] || GetSlot(x, y) is not { } start || !visited.Add(start))
                continue;
            if (WalkRailLoop(start, visited) is not { } loop)
                continue;

            listRailStartSlot.Add(start);
            for (int i = 0; i < loop.Count; i++)
            {
                var (cell, next) = (loop[i], loop[(i + 1) % loop.Count]);
                (cell.isRailRoad, cell.railNextSlot) = (true, next);
                if (IsRailJump(cell, next))
                    AddRailPortals(cell, next, colour++);
            }
        }
    }

    /// <summary>A step along a rail to a cell that is not beside this one.</summary>
    public static bool IsRailJump(Slot from, Slot to) => Math.Abs(to.x - from.x) > 1 || Math.Abs(to.y - from.y) > 1;

    // The cells of the loop that starts here, in order; null, with a warning, when the rail is broken or never
    // comes back to its start, because moving such a chain would lose what is on it.
    private List<Slot>? WalkRailLoop(Slot start, HashSet<Slot> visited)
    {
        List<Slot> loop = [start];
        for (var cell = start; ; )
        {
            if (!boardData.dicRailNextPosition.TryGetValue(new BoardPosition(cell.x, cell.y), out var next))
            {
                Logger.Warning($"({cell.x},{cell.y}) rail next position is null");
                return null;
            }
            if (GetSlot(next.x, next.y) is not { } nextCell || !boardData.rail[next.x, next.y])
            {
                Logger.Warning($"The rail at ({cell.x},{cell.y}) leads to ({next.x},{next.y}), which is no rail cell.");
                return null;
            }
            if (nextCell == start)
                return loop;
            if (!visited.Add(nextCell))
            {
                Logger.Warning($"The rail from ({start.x},{start.y}) never comes back to it.");
                return null;
            }
            loop.Add(nextCell);
            cell = nextCell;
        }
    }

    private void AddRailPortals(Slot from, Slot to, int colour)
    {
        var (turnFrom, turnTo) = boardData.railImage[from.x, from.y] is >= 1 and <= 16 and var image
            ? portalTurns[image - 1]
            : (0, 0);
        string template = PortalTemplate + chipTypesSimple[colour % chipTypesSimple.Length];
        Place(template, from.Node, degrees: turnFrom);
        Place(template, to.Node, degrees: turnTo);
    }

    private const string PortalTemplate = "EffPotal";

    [OnGameStart]
    internal static void RegisterRailPortals()
    {
        for (int i = 0; i < chipTypesSimple.Length; i++)
        {
            string name = PortalTemplate + chipTypesSimple[i];
            string sprite = $"board/rails/portal@{BoardArt.Palettes[i]}";
            Templates.Register(
                name,
                () =>
                    Group(
                            name,
                            BoardOrder.Mark,
                            Picture("Swirl", sprite)
                                .Playing(swirl =>
                                    swirl.PunchScale(new Vector2(0.12f), 1.2f, vibrato: 2).Loops(Tween.Endless)
                                )
                        )
                        .With(new AnimationRailPortal())
            );
        }
    }
}
