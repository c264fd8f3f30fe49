namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventManager : MonoSingleton<AppEventManager>
{
    public static readonly AppEventTempBox m_TempBox = new();

    public enum CoinCategory
    {
        Null,
    }

    public enum AdAccessedBy
    {
        Coin_Store_Automatic_Popup = 8,
    }

    public void SendAppEvenShopABTestClick(string abTest, int userCoinBefore, int userCoinAfter, string where) { }

    public void SendAppEvenShopABTestEnter(string abTest, int userCoinBefore, int userCoinAfter, string where) { }

    public void SendAppEventAgeGateStart() { }

    public void SendAppEventAgeGateResponse(int age) { }
}
