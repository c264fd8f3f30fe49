namespace Quillora.Board.Effects;

/// <summary>Sorts its node's particles and, unless told otherwise, destroys the node once they are over.</summary>
public sealed class ParticleEffect : Component
{
    public bool killAfterLifetime = true;
    public string sortingLayer = "Default";
    public int sortingOrder;
    public ParticleSystem ps = null!;

    public Routine Kill()
    {
        yield return Wait.Seconds(ps.TotalDuration);
        Node.Destroy();
    }

    protected override void OnStart()
    {
        ps = Node.Get<ParticleSystem>();
        (Node.SortingLayer, Node.SortingOrder) = (SortingLayers.Named(sortingLayer), sortingOrder);
        if (killAfterLifetime)
            StartRoutine(Kill());
    }
}

/// <summary>Puts all the particles at and beneath its node into one layer and order.</summary>
public sealed class ParticleEffectIncChildren : Component
{
    public string sortingLayer = "Default";
    public int sortingOrder;

    protected override void OnStart()
    {
        foreach (var particles in Node.FindAllBelow<ParticleSystem>())
            (particles.Node.SortingLayer, particles.Node.SortingOrder) = (
                SortingLayers.Named(sortingLayer),
                sortingOrder
            );
    }
}
