/*
 * Holds the kinds of idle animation and the tables that drive them. RegistAnimation multiplies a
 * kind's seconds by its plays to learn how long the queue must wait. OnCreate registers the
 * self-looping kinds, while RegistGoalAnimation finds the stirring rows by goal and PlayAnimation
 * finds them again by kind to learn which pieces to move.
 */
namespace Quillora.Board.Animation;

public sealed partial class AnimationController
{
    /// <summary>
    /// A kind needs an entry in dicAnimationTimeOfType before it can be registered, or the lookup
    /// throws. Pause is the exception, since its caller gives the time.
    /// </summary>
    public enum IdleAnimationType
    {
        None,
        Pause,
        Crow,
        MagicalCrow,
        ChocolateJail,
        PastryBag,
        RescueFriend,
        Chameleon,
        ColorHVBomb,
        SimpleBomb,
        Rainbow,
        SmallCandy,
        GingermanUnderTile,
        MIlk,
        QuilloraExit,
        BringdownEntryExit,
        RailPortal,
        BoardLine,
        Hint,
        Chip2x2,
    }

    /// <summary>
    /// Loop only marks a kind as looping, for IsRegistedLoopAnimation to report; Goal holds the
    /// entries that ProcessAnimation plays in turn.
    /// </summary>
    public enum QueueType
    {
        Loop,
        Goal,
    }

    /// <summary>The seconds that one play takes.</summary>
    private static readonly Dictionary<IdleAnimationType, float> dicAnimationTimeOfType = new()
    {
        [IdleAnimationType.Crow] = 10.767f,
        [IdleAnimationType.MagicalCrow] = 11.15f,
        [IdleAnimationType.ChocolateJail] = 1.5f,
        [IdleAnimationType.PastryBag] = 1,
        [IdleAnimationType.RescueFriend] = 2,
        [IdleAnimationType.Chameleon] = 1,
        [IdleAnimationType.ColorHVBomb] = 1.5f,
        [IdleAnimationType.SimpleBomb] = 1,
        [IdleAnimationType.Rainbow] = 3,
        [IdleAnimationType.SmallCandy] = 5,
        [IdleAnimationType.GingermanUnderTile] = 2,
        [IdleAnimationType.MIlk] = 2,
        [IdleAnimationType.QuilloraExit] = 2.483f,
        [IdleAnimationType.BringdownEntryExit] = 1,
        [IdleAnimationType.RailPortal] = 1,
        [IdleAnimationType.BoardLine] = 2,
        [IdleAnimationType.Chip2x2] = 3,
    };

    /// <summary>
    /// Registered with one play each when the controller is created, so each kind here must also
    /// have its seconds in the table above.
    /// </summary>
    private static readonly IdleAnimationType[] selfLooping =
    [
        IdleAnimationType.ColorHVBomb,
        IdleAnimationType.SimpleBomb,
        IdleAnimationType.SmallCandy,
        IdleAnimationType.Rainbow,
        IdleAnimationType.Chameleon,
        IdleAnimationType.BoardLine,
        IdleAnimationType.Chip2x2,
    ];

    // The goals whose pieces stir: the animation, the plays for each piece, and the class of the pieces.
    private static readonly (CollectBlockType Goal, IdleAnimationType Kind, int Plays, Type Pieces)[] stirringGoals =
    [
        (
            CollectBlockType.RescueGingerMan,
            IdleAnimationType.GingermanUnderTile,
            2,
            typeof(AnimationGingermanUnderTile)
        ),
        (CollectBlockType.Crow, IdleAnimationType.Crow, 1, typeof(Crow)),
        (CollectBlockType.RescueFriend, IdleAnimationType.RescueFriend, 2, typeof(RescueFriend)),
        (CollectBlockType.ChocolateJail, IdleAnimationType.ChocolateJail, 2, typeof(ChocolateJail)),
        (CollectBlockType.MagicalCrow, IdleAnimationType.MagicalCrow, 1, typeof(MagicalCrow)),
    ];
}
