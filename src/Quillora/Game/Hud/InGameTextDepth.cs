using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>Which of a level's boards is in play: "2/3".</summary>
public sealed class InGameTextDepth(Label text) : Component
{
    public static Node Build() => Tag("").Into(out Label text).With(new InGameTextDepth(text));

    public void SetNumber(int currentNumber, int maxNumber) => text.Text = $"{currentNumber}/{maxNumber}";
}
