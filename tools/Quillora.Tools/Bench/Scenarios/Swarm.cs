/*
 * Builds a stage whose load keeps going without further calls: Build adds the camera, the backdrop
 * and the chips, and from then on each stepped frame advances their endless tweens and Turner
 * routines. The nodes are returned so that a caller can read where the chips are at any moment.
 */
namespace Quillora.Tools.Bench.Scenarios;

/// <summary>Five hundred chips over a backdrop, each swinging on a tween and turned by a routine.</summary>
internal static class Swarm
{
    public const int Count = 500;
    public const float ChipSide = 64;
    public const string Backdrop = "backdrops/lobby";

    private static readonly string[] colours = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>
    /// The colours repeat by remainder, so chips 0, 6 and 12 are all red and the whole swarm needs
    /// six pictures.
    /// </summary>
    public static string SpriteOf(int chip) => $"board/chips/chip-{colours[chip % colours.Length]}";

    /// <summary>Fills the display, one unit to a pixel.</summary>
    public static Node[] Build()
    {
        Stage.Add(new Node("Camera").With(new Camera { IsMain = true, HalfHeight = Display.Height / 2f }));
        Stage.Add(new Node("Backdrop").With(new SpriteRenderer(Backdrop) { Size = Display.Size }));
        return [.. Enumerable.Range(0, Count).Select(Chip)];
    }

    private static Node Chip(int index)
    {
        var chip = Stage.Add(new Node("Chip") { LocalPosition = AnyPlace() });
        chip.Add(new SpriteRenderer(SpriteOf(index)) { Size = new Vector2(ChipSide) });
        chip.Add(new Turner());
        chip.TweenLocalPosition(AnyPlace(), Chance.Play.Range(1f, 3f))
            .Ease(Ease.InOutSine)
            .Loops(Tween.Endless, LoopKind.BackAndForth);
        return chip;
    }

    /// <summary>
    /// Taking a chip's side off the display keeps an unturned chip wholly inside: on a width of 720
    /// its middle stays within 328 of the centre, and its edge within 360.
    /// </summary>
    private static Vector2 AnyPlace() =>
        new Vector2(Chance.Play.Value - 0.5f, Chance.Play.Value - 0.5f) * (Display.Size - new Vector2(ChipSide));

    private sealed class Turner : Component
    {
        protected override void OnStart() => StartRoutine(Turn());

        private Routine Turn()
        {
            while (true)
            {
                // At sixty frames a second, thirty frames at 90 degrees a second turn the chip by
                // 45 degrees; the random pause after them lets the chips drift out of step.
                for (var frame = 0; frame < 30; frame++)
                {
                    Node.LocalRotation += 90 * Clock.Delta;
                    yield return Wait.Frame;
                }
                yield return Wait.Seconds(Chance.Play.Range(0f, 0.2f));
            }
        }
    }
}
