namespace Quillora.App.Ui.Theme;

/// <summary>The two parts of a prize or goal.</summary>
public sealed class RewardCell(Image icon, Label amount) : Component
{
    public Image Icon => icon;
    public Label Amount => amount;

    public void Show(Sprite? sprite, string text) => (icon.Sprite, amount.Text) = (sprite, text);
}
