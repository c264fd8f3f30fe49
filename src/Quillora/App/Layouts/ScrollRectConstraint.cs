namespace Quillora.App.Layouts;

/// <summary>Puts the scroll view on its node back to the top, once, after its content has been laid out.</summary>
public sealed class ScrollRectConstraint(Node content) : Component
{
    protected override void OnStart() => StartRoutine(Rewind());

    private Routine Rewind()
    {
        yield return Wait.FixedStep;
        Node.Get<ScrollView>().Stop();
        content.AnchoredPosition = content.AnchoredPosition.WithY(0);
    }
}
