/*
 * Adds the player's pig-coin balance to the base offer, in a label found by its node names.
 */
namespace Quillora.Shop.GameOver;

/// <summary>The pig-coin bank on the game-over popup.</summary>
public sealed class GameOverPiggyBankItem : GameOverIAPItemBase
{
    private Label? txtCoinCount;

    public override void CachingObj()
    {
        base.CachingObj();
        // Tests the label and not isCached, so a lookup that found nothing is tried again on the
        // next Refresh.
        if (txtCoinCount is not null)
            return;
        txtCoinCount = Node.Find("Coin_Text")?.Find("Text")?.Get<Label>();
        txtCoinCount?.Text = Utils.GetCurrencyNumberString(Player._pigCoin);
    }

    public override void Refresh()
    {
        base.Refresh();
        txtCoinCount?.Text = Utils.GetCurrencyNumberString(Player._pigCoin);
    }

    protected override void OnStart() => itemName = "Piggy Bank";
}
