namespace Quillora.App.Ui.Rewards;

/// <summary>A flying item. Its picture, its "reward" label and its button may each be missing.</summary>
public sealed class GetItemEffect : Component
{
    public Image? _imgItem;
    public Node? _txtReward;
    public Button? _btnEvent;

    public void Init(Sprite? sprite, bool isOn, Action? callback)
    {
        _imgItem?.Sprite = sprite;
        _txtReward?.Active = isOn;
        _btnEvent?.Clicked += callback;
    }
}
