/*
 * Draws a jagged line between two nodes and keeps it attached to them as they move.
 * CreateLightning takes a node from ContentAssistant and sets its ends, bends and colour; OnUpdate
 * then rebuilds the line's points on each update. Once an end is no longer live, OnUpdate calls
 * Remove, which fades the node and then destroys it.
 */
namespace Quillora.Board.Effects;

/// <summary>A flickering line between two objects. It fades by itself when either of them goes.</summary>
public sealed class Lightning : Component
{
    private const float frequency = 20;
    private const float FadeTime = 0.3f;

    public Node? start;
    public Node? end;

    private LineRenderer line = null!;
    private Vector2[] bendPoint = [];
    private Vector2 a;
    private Vector2 b;
    /// <summary>
    /// Far enough in the past that the first update picks offsets at once.
    /// </summary>
    private double lastTime = -100;
    private bool destroing;

    public static Lightning CreateLightning(int bend, Node start, Node end, Color color)
    {
        var node = ContentAssistant.main.GetItem(nameof(Lightning));
        node.SetParent(BoardManager.main.slotGroup);
        var bolt = node.Get<Lightning>();
        (bolt.start, bolt.end, bolt.a, bolt.b) = (start, end, start.Position, end.Position);
        bolt.bendPoint = new Vector2[bend];
        // Relies on OnCreate having already set line.
        bolt.line.StartColor = bolt.line.EndColor = color;
        return bolt;
    }

    /// <summary>
    /// The flag lets only the first call start the fade, since OnUpdate calls this again on every
    /// update while an end is gone.
    /// </summary>
    public new void Remove()
    {
        if (!destroing)
            Node.TweenOpacity(0, FadeTime).OnComplete(() => Node.Destroy());
        destroing = true;
    }

    protected override void OnCreate() => line = Node.Get<LineRenderer>();

    protected override void OnUpdate()
    {
        // During the fade a and b keep their last values, so the line stays where it was.
        if (start is not { IsLive: true } || end is not { IsLive: true })
            Remove();
        else if (!destroing)
            (a, b) = (start.Position, end.Position);

        // New offsets come at most every 0.05 s, whatever the frame rate. Each reaches a tenth of
        // the distance either way: ends 200 apart give -20 to 20 on both axes.
        if (Clock.Time > lastTime + 1 / frequency)
        {
            lastTime = Clock.Time;
            float reach = Vector2.Distance(a, b) * 0.1f;
            foreach (ref var point in bendPoint.AsSpan())
                point = new Vector2(Chance.Cosmetic.Range(-reach, reach), Chance.Cosmetic.Range(-reach, reach));
        }

        line.Points.Clear();
        line.Points.Add(a);
        // Bends are spaced evenly between the ends: three sit at 1/4, 1/2 and 3/4 before their
        // offsets. With none the line is straight.
        for (int k = 0; k < bendPoint.Length; k++)
            line.Points.Add(Vector2.Lerp(a, b, (k + 1f) / (bendPoint.Length + 1)) + bendPoint[k]);
        line.Points.Add(b);
    }

    [TemplateFor(nameof(Lightning))]
    internal static Node Build() =>
        BoardArt
            .Group(nameof(Lightning), BoardOrder.Effect)
            .With(new LineRenderer { StartWidth = 7, EndWidth = 7 })
            .With(new Lightning());
}
