/*
 * Gives two block classes methods whose bodies do nothing when called.
 */
namespace Quillora.Board.Obstacles;

// TODO(#12)
public partial class SpriteDrink
{
    public void CrushByForce() { }
}

// TODO(#12)
public partial class CandyFactory
{
    public void SpreadJam(bool isExplode, bool isInterval) { }
}
