/*
 * Builds a bar button and later gives it its behaviour. Build makes the node with no booster
 * attached, ForceStart adds the component for the given type, and each press is passed on to it.
 */
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Game.Boosters;

/// <summary>A button of the booster bar, before and after it is told which booster it is.</summary>
public sealed class ButtonBooster : Component
{
    public Booster? booster;

    [TemplateFor("ButtonBooster")]
    public static Node Build()
    {
        // Created ahead of the face, which needs its press handler; a press before ForceStart
        // finds no booster and uses nothing.
        var button = new ButtonBooster();
        var twinkle = Fx.Group("Twinkle", Fx.Glitter(Fx.Light("gold"), 14) with { Area = new(80) }).Pinned(Pin.Center);
        return BoosterFace.Build(button.UseBoosterInterface, "ui/well-round", 102, twinkle).With(button);
    }

    /// <summary>
    /// CandyCrane leaves the button without a booster, while a type not listed becomes a hammer.
    /// </summary>
    public void ForceStart(BoosterType type) =>
        booster = type switch
        {
            BoosterType.CandyPack => Node.Add<BoosterCandyPack>(),
            BoosterType.Shuffle => Node.Add<BoosterShuffle>(),
            BoosterType.HBomb => Node.Add<BoosterHBomb>(),
            BoosterType.VBomb => Node.Add<BoosterVBomb>(),
            BoosterType.CandyCrane => null,
            _ => Node.Add<BoosterMagicHammer>(),
        };

    public void UseBoosterInterface()
    {
        UIManager.Instance.shakeSelectedBooster = false;
        booster?.UseBooster(false);
    }
}
