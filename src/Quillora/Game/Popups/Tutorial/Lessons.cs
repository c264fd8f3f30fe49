namespace Quillora.Game.Popups.Tutorial;

/// <summary>
/// One swap on a tutorial board, and what follows from it. Cells are named as on a chessboard, a1 at the bottom left.
/// In the rows, <c>R O Y G B P</c> are chips, followed by <c>h v b c</c> for a special, by <c>#</c> on rock candy or
/// by <c>%</c> in a chocolate jail;
/// <c>W</c> is a rainbow bomb, <c>C</c> a block of chocolate and <c>H</c> a hat.
/// </summary>
public sealed record Act(string Rows, string From, string To, Func<LessonBoard, Routine> Outcome);

/// <summary>What each tutorial page plays, by its index.</summary>
public static class Lessons
{
    public static readonly Act[][] All =
    [
        // Matching
        [
            new("G Y B P G / Y R R B R / B P G Y P / P G Y O B", "e3", "d3", board => board.Pop("b3 c3 d3")),
            new("G Y P O G / Y R G B P / R P Y B Y / P G B O R", "c1", "d1", board => board.Pop("d1 d2 d3")),
        ],
        // Line bombs
        [
            new(
                "G Y B P G / R R Y R B / B P R G Y / Y G B Y P",
                "c2",
                "c3",
                board => board.Fuse("a3 b3 d3", "c3", "Rv")
            ),
            new(
                "G Y B P G / Y R Rv B P / B P G R Y / P G Y O B",
                "d2",
                "d3",
                board => board.Sweep("c3", column: true, also: "b3 d3")
            ),
            new("G Y B P G / Y R Rh B P / B P G R Y / P G Y O B", "d2", "d3", board => board.Sweep("c3", row: true)),
        ],
        // Bombs
        [
            new(
                "G B Y P G / Y B G Y R / B R B B P / P G Y O R",
                "a2",
                "b2",
                board => board.Fuse("b4 b3 c2 d2", "b2", "Bb")
            ),
            new("G Y R P G / Y B Bb R P / R P G B Y / P G Y O R", "d2", "d3", board => board.Blast("c3")),
        ],
        // The rainbow bomb
        [
            new(
                "G R B P G / Y Y R Y Y / B P Y G R / R G B O P",
                "c2",
                "c3",
                board => board.Fuse("a3 b3 d3 e3", "c3", "W")
            ),
            new("B Y G P B / Y G W B P / G B P Y G / P O B G B", "c3", "d3", board => board.Zap("d3", "B")),
        ],
        // Combinations
        [
            new(
                "G Y B P G / Y O Rh Bv P / B P G R Y / P G Y O B",
                "d3",
                "c3",
                board => board.Sweep("c3", row: true, column: true)
            ),
            new("G Y B P G / Y O W W P / B P G R Y / P G Y O B", "d3", "c3", board => board.Zap("c3", "ROYGBPW")),
        ],
        // Obstacles
        [
            new("G Y B P G / Y R R% B R / B P G Y P / P G Y O B", "e3", "d3", board => board.Pop("b3 c3 d3")),
            new("G Y R P G / Y R# G# B# P / R B# B# Y# O / P G Y O R", "d3", "d2", board => board.Pop("b2 c2 d2")),
        ],
        // Bringing down
        [new("G Y H P G / Y B R B P / B P R G Y / P G Y R B", "d1", "c1", board => board.BringDown("c1 c2 c3", "c4"))],
        // The 2 × 2 chip
        [
            new(
                "R Y B P C / Y G G B P / B G R G Y / P R Y O B",
                "d2",
                "c2",
                board => board.Fuse("b3 c3 b2", "c2", "Gc")
            ),
            new("R Y B P C / Y O R B P / B G Gc Y G / P R Y O B", "e2", "d2", board => board.Fly("b2 d2", "c2", "e4")),
        ],
    ];
}
