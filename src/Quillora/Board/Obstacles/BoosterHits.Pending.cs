/*
 * Gives three obstacle classes a method that takes a booster's type; the bodies are empty, so
 * calls change nothing.
 */
namespace Quillora.Board.Obstacles;

// TODO(#12): every class in this file.
public partial class CandyFactory
{
    public void SpewCandyByBooster(Booster.BoosterType boosterType) { }
}

public partial class PastryBag
{
    public void CrushByBooster(Booster.BoosterType boosterType) { }
}

public partial class GreenSlimeParent
{
    public void CrushByBooster(Booster.BoosterType boosterType) { }
}
