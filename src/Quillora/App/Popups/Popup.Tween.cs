namespace Quillora.App.Popups;

/// <summary>An element of a popup that springs in after a delay of its own.</summary>
public sealed record TweeningPopupObject(Node? obj, float delay = 0.25f, float duration = 0.26f);

// The open animation: the popup springs in, then the elements that its layout listed, with rising sounds.
public abstract partial class Popup
{
    private const float ElementSeconds = 0.3f;
    private const float ListStep = 0.1f;
    private const float HeadStart = 0.2f;

    public readonly List<Node> DefaultTweeningButtons = [];
    public readonly List<TweeningPopupObject> tweeningObjects = [];
    public readonly List<Node> CloseTweeningButtons = [];
    public readonly List<Node> ListTweenObjects = [];
    public float listTweenObjectsDelay;

    /// <summary>Whether the popup as a whole springs in; its elements then start a little later.</summary>
    public bool ShowOpenCloseTweenEffect = true;
    public float tweenTimeToOpen = 0.4f;
    public DateTime PopupOpenDateTime = Clock.Now;

    protected float tweeningMaxDelay;
    protected float totalListDelay;

    private readonly Dictionary<Node, Vector2> dicTweeningBaseScale = [];

    protected override void OnStart()
    {
        if (!DontDestroy)
            StartPopupTween();
    }

    protected override void OnEnable()
    {
        if (DontDestroy)
            StartPopupTween();
    }

    protected void StartPopupTween()
    {
        PopupOpenDateTime = Clock.Now;
        if (ShowOpenCloseTweenEffect)
            SpringIn(Node, tweenTimeToOpen, delay: 0);

        var entries = tweeningObjects.FindAll(entry => IsShown(entry.obj));
        var listed = ListTweenObjects.FindAll(IsShown);
        tweeningMaxDelay = entries.Select(entry => entry.delay).Append(0).Max();
        totalListDelay = tweeningMaxDelay + listTweenObjectsDelay + ListStep * listed.Count;

        foreach (var button in DefaultTweeningButtons.Where(IsShown))
            TweenScaleObject(button, ElementSeconds, 0);
        if (DefaultTweeningButtons.Count > 0)
            SoundSFX.PlayCap(SFXIndex.PopupOpenEffectLow);

        foreach (var entry in entries)
            TweenScaleObject(entry.obj!, entry.duration, entry.delay);
        if (tweeningObjects.Count > 0)
            SoundSFX.PlayCapDelay(this, tweeningObjects[0].delay, SFXIndex.PopupOpenEffectMid);

        foreach (var button in CloseTweeningButtons.Where(IsShown))
            TweenScaleObject(button, ElementSeconds, tweeningMaxDelay + ListStep);
        if (CloseTweeningButtons.Count > 0)
            SoundSFX.PlayCapDelay(this, tweeningMaxDelay + 2 * ListStep, SFXIndex.PopupOpenEffectHigh);

        foreach (var (index, element) in listed.Index())
        {
            var delay = tweeningMaxDelay + listTweenObjectsDelay + ListStep * (index + 1);
            var sound = element == ListTweenObjects[^1] ? SFXIndex.PopupOpenEffectLow : SFXIndex.PopupOpenEffectHigh;
            TweenScaleObject(element, ElementSeconds, delay);
            CallLater(delay, () => SoundSFX.Play(sound));
        }
        StartRoutine(WarmAtRest());
    }

    /// <summary>
    /// Has what the popup shows made ahead, on another thread, at the size it will rest at: springing in, it is drawn
    /// from rasters of about its size meanwhile, and its elements still waiting to spring find theirs made. Asked
    /// before the first frame draws it, so that the frame does not make its pictures whole itself, and again once that
    /// frame has laid it out, for what had no size before.
    /// </summary>
    private Routine WarmAtRest()
    {
        AskForRest();
        yield return Wait.Frame;
        AskForRest();
    }

    /// <summary>Asks with the springing nodes at their own scale for the moment of asking.</summary>
    private void AskForRest()
    {
        var now = dicTweeningBaseScale
            .Keys.Where(node => node.Exists())
            .ToDictionary(node => node, node => node.LocalScale);
        foreach (var node in now.Keys)
            node.LocalScale = dicTweeningBaseScale[node];
        Renderer.Warm(Node);
        foreach (var (node, scale) in now)
            node.LocalScale = scale;
    }

    protected void TweenScaleObject(Node obj, float duration, float delay) =>
        SpringIn(obj, duration, ShowOpenCloseTweenEffect ? delay + HeadStart : delay);

    private static bool IsShown(Node? node) => node.Exists() && node.Active;

    private void SpringIn(Node node, float seconds, float delay)
    {
        // The first scale seen is the true one; a later one may have been caught in mid-flight.
        dicTweeningBaseScale.TryAdd(node, node.LocalScale);
        node.LocalScale = Vector2.Zero;
        node.TweenScale(dicTweeningBaseScale[node], seconds).Ease(Ease.OutBack).Delay(delay);
    }
}
