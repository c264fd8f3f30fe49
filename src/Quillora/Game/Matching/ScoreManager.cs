namespace Quillora.Game.Matching;

/// <summary>What each kind of event is worth.</summary>
public class ScoreManager : Singleton<ScoreManager>
{
    /// <summary>The points of each further chip that goes into a special.</summary>
    public const int baseBlockScore = 20;

    /// <summary>By <see cref="ScoreType"/>.</summary>
    // csharpier-ignore
    private readonly int[] scoreArray =
    [
        60, 60, // a plain match, a chip hit by a special
        120, 200, 120, 200, // making a special
        120, 200, 120, 200, // setting one off
        240, 240, 320, 520, 320, 240, 520, 400, 600, 800, // combining two
        3000, 4000, // a move left over, a goal item
    ];

    public int GetScoreUnit(ScoreType scoreType) => scoreType == ScoreType.None ? 0 : scoreArray[(int)scoreType];
}
