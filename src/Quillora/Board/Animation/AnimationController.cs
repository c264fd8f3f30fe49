/*
 * Runs the idle animations of the board from a queue. OnCreate marks the self-looping kinds,
 * RegistGoalAnimation fills the goal queue from the goals on the game panel, and ProcessAnimation
 * starts the routine that walks that queue without end. For each entry the routine calls
 * PlayAnimation, which picks the pieces, and then waits for the entry's time. The panel's goals
 * must be filled in before RegistGoalAnimation reads them.
 */
namespace Quillora.Board.Animation;

/// <summary>Keeps the board from looking frozen: a few of each goal's pieces stir, one goal after another.</summary>
public sealed partial class AnimationController : MonoSingleton<AnimationController>
{
    // The names of a piece's clips.
    public const string IdleAnimationName = "SetIdle";
    public const string IdleStopAnimationName = "StopIdle";
    public const string NoAnimationName = "NoMotion";

    /// <summary>The stagger between two plays of one entry.</summary>
    public const float AnimationTerm = 0.1f;
    public const float waitingNextAnimationTime = 3;

    private const int PiecesPerGoal = 5;

    // Gone through again and again; nothing is ever taken off.
    public readonly List<(IdleAnimationType Type, AnimationProperty Property)> animationQueueGoal = [];
    public readonly List<(IdleAnimationType Type, AnimationProperty Property)> animationQueueLoop = [];

    private readonly List<IdleAnimationType> listLoopAnimation = [];
    /// <summary>
    /// Scratch list that PlayAnimation fills and empties on each call.
    /// </summary>
    private readonly List<AnimationObject> pieces = [];
    private RunningRoutine? scheduler;

    /// <summary>The loop queue is never played: a kind that is put there is marked as looping by itself.</summary>
    public void RegistAnimation(
        IdleAnimationType aniType,
        QueueType queuetype,
        int count = 1,
        float pauseTIme = 0,
        int numOfAniObj = AnimationProperty.AllPieces
    )
    {
        // Two plays of a kind that takes 2 seconds give an entry time of 4.
        var property = new AnimationProperty
        {
            isLoop = queuetype == QueueType.Loop,
            time = aniType == IdleAnimationType.Pause ? pauseTIme : dicAnimationTimeOfType[aniType] * count,
            numOfAni = count,
            numOfAniObj = numOfAniObj,
        };
        if (property.isLoop)
            listLoopAnimation.Add(aniType);
        QueueOf(queuetype).Add((aniType, property));
    }

    /// <summary>
    /// Appends to the goal queue, so a second call queues the goals again.
    /// </summary>
    public void RegistGoalAnimation()
    {
        foreach (var goal in CPanelGameUI.Instance.varPortrait.dicCollectObjs.Keys)
        {
            foreach (var row in stirringGoals.Where(row => row.Goal == goal))
                RegistAnimation(row.Kind, QueueType.Goal, row.Plays, numOfAniObj: PiecesPerGoal);
            // Added even for a goal with no stirring row; two pauses of 3 seconds leave 6 seconds
            // of rest.
            for (int i = 0; i < 2; i++)
                RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, pauseTIme: waitingNextAnimationTime);
        }
    }

    public bool IsRegistedLoopAnimation(IdleAnimationType type) => listLoopAnimation.Contains(type);

    public void ProcessAnimation()
    {
        // The earlier run is stopped first, or two routines would walk the same queue at once.
        scheduler?.Stop();
        scheduler = StartRoutine(ProcessAnimationByQueueOrder(QueueType.Goal));
    }

    public Routine ProcessAnimationByQueueOrder(QueueType queuetype)
    {
        // Waits only before the first round, until CanIWait has held for over a second.
        yield return Wait.For(Utils.WaitFor(GameMain.main.CanIWait, 1));
        var queue = QueueOf(queuetype);
        while (true)
        {
            // Goes by index because the queue may grow during a wait, which would make a foreach
            // throw.
            for (int i = 0; i < queue.Count; i++)
            {
                var entry = queue[i];
                if (entry.Type != IdleAnimationType.Pause)
                    PlayAnimation(entry);
                yield return Wait.Seconds(entry.Property.time);
                entry.Property.aniCount = 0;
            }
            // Keeps an empty queue from spinning forever within one frame.
            yield return Wait.Seconds(0.1f);
        }
    }

    public void PlayAnimation((IdleAnimationType Type, AnimationProperty Property) pair)
    {
        // A kind without a row yields the default tuple, whose Pieces is null, so nothing plays.
        var kind = Array.Find(stirringGoals, row => row.Kind == pair.Type).Pieces;
        if (kind is null || GameMain.main.isGameResult || BoardManager.main.slotGroup is not { } board)
            return;

        board.FindAllBelow(into: pieces).RemoveAll(piece => !kind.IsInstanceOfType(piece));
        int count = pieces.Count;
        if (pair.Property.numOfAniObj != AnimationProperty.AllPieces)
        {
            // Uses the cosmetic generator, not Chance.Play, whose draws a seed replays. With a
            // limit of 5, twelve pieces give five random ones and three give all three.
            Chance.Cosmetic.Shuffle(pieces);
            count = Math.Min(count, pair.Property.numOfAniObj);
        }
        for (int i = 0; i < count; i++)
            pieces[i].PlayIdleAnimation(pair.Type, pair.Property);
        // Lets go of the pieces, so the list does not keep them alive until the next play.
        pieces.Clear();
    }

    // Not left to the start hook, since a piece may start, and ask, before the controller does.
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var kind in selfLooping)
            RegistAnimation(kind, QueueType.Loop);
    }

    private List<(IdleAnimationType Type, AnimationProperty Property)> QueueOf(QueueType type) =>
        type == QueueType.Goal ? animationQueueGoal : animationQueueLoop;
}
