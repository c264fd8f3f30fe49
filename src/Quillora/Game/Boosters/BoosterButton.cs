namespace Quillora.Game.Boosters;

/// <summary>Binds the button on its node to a page of the UI server, or to a method of its fellow components.</summary>
public sealed class BoosterButton(BoosterButton.BoosterButtonType type, string value) : Component
{
    public enum BoosterButtonType
    {
        Page,
        Message,
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += OnClick;

    private void OnClick()
    {
        if (type == BoosterButtonType.Page)
            UIServer.main?.ShowPage(value);
        else
            foreach (var receiver in Node.Components.ToArray())
                receiver.GetType().GetMethod(value, Type.EmptyTypes)?.Invoke(receiver, null);
    }
}
