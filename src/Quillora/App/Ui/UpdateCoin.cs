namespace Quillora.App.Ui;

/// <summary>Keeps the label on its node at the player's balance, except while coins are still on their way.</summary>
public sealed class UpdateCoin : Component
{
    private int? shown;

    protected override void OnLateUpdate()
    {
        var coins = PlayerDataManager.Instance.Coin;
        // A counter that first appears during a hold has no old balance to keep, and must not stay blank.
        if (shown == coins || (UIManager.holdOnUpdateCoin && shown is not null))
            return;
        shown = coins;
        Node.Get<Label>().Text = Utils.GetCurrencyNumberString(coins);
    }
}
