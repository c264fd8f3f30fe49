namespace Quillora.Board.Effects;

/// <summary>Shows a part of an effect between two moments, counted from each time the effect appears.</summary>
internal sealed class Cue(Node part, float from, float until) : Component
{
    private float age;

    protected override void OnEnable() => Show(age = 0);

    protected override void OnUpdate() => Show(age += Clock.Delta);

    private void Show(float seconds) => part.Active = seconds >= from && seconds < until;
}
