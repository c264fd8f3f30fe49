/*
 * Checks the side arithmetic against the words in each side's own name, and the weighted draw
 * against the shares it was given.
 */
namespace Quillora.Tests.App.Utilities;

public class DirectionAndProportionTests
{
    [Fact]
    public void EverySideStepsTheWayItsNameSays()
    {
        // Null and the undefined values 9 and -1 have no direction word in their names, so they
        // must give a step of (0, 0) and count as not diagonal.
        foreach (var side in Utils.allSides.Append(Side.Null).Append((Side)9).Append((Side)(-1)))
        {
            int Has(string word) => side.ToString().Contains(word, StringComparison.Ordinal) ? 1 : 0;
            // A name with both Top and Left gives (-1, 1); the product of the two is nonzero only
            // for diagonals.
            var (x, y) = (Has("Right") - Has("Left"), Has("Top") - Has("Bottom"));
            Assert.Equal((x, y), Step(side));
            Assert.Equal((-x, -y), Step(Utils.MirrorSide(side)));
            Assert.Equal(((x, 0), (0, y)), (Step(Utils.SideHorizontal(side)), Step(Utils.SideVertical(side))));
            Assert.Equal(x * y != 0, Utils.IsDiagonalSide(side));
        }

        static (int, int) Step(Side side) => (Utils.SideOffsetX(side), Utils.SideOffsetY(side));
    }

    [Fact]
    public void ValuesAreDrawnByTheirShare()
    {
        // The seed makes the draws repeatable. A share of 0.2 in 10,000 draws means about 2,000,
        // and the bounds allow 150 either way.
        Chance.Seed(1);
        ProportionValue<char>[] prizes =
        [
            ProportionValue.Create(0.2, 'a'),
            ProportionValue.Create(0, 'b'),
            ProportionValue.Create(0.8, 'c'),
        ];
        var draws = Enumerable.Range(0, 10_000).Select(_ => prizes.ChooseByRandom()).ToList();

        Assert.InRange(draws.Count(prize => prize == 'a'), 1850, 2150);
        Assert.DoesNotContain('b', draws);
        // The slice holds only the entry with share 0, so there is nothing to draw.
        Assert.Throws<InvalidOperationException>(() => prizes[1..2].ChooseByRandom());
    }
}
