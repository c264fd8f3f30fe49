/*
 * Draws the three prizes in a row, each with a check badge. Show finds them by child index, so
 * Build must add them in the order of the prizes array.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>The specials that party time's three steps grant, lit as far as the player has come.</summary>
public sealed class PartySteps : Component
{
    private static readonly string[] prizes =
    [
        RewardPictures.LineBombToMake,
        RewardPictures.BombToMake,
        "board/chips/rainbow-bomb",
    ];

    public static Node Build(float size, out PartySteps steps) =>
        Row([
                .. prizes.Select(prize =>
                    Picture(prize, size)
                        .Holding(Badge(Mark.Check).Sized(size / 2).Pinned(Pin.BottomRight, -6, 10).Hidden())
                ),
            ])
            .Named("PartySteps")
            .Spaced(size / 4)
            .With(steps = new PartySteps());

    public void Show(int reached)
    {
        // With 2 reached, the first two are opaque and checked and the third stays at 0.45. Zero
        // lights none, and more than three lights them all.
        for (var index = 0; index < prizes.Length; index++)
        {
            var step = Node.Child(index);
            step.Child(0).Active = index < reached;
            step.Opacity = index < reached ? 1 : 0.45f;
        }
    }
}
