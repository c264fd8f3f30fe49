/*
 * Keeps payment totals, bank balances and coupon progress in fields that mirror stored
 * preferences. OnCreate fills the pay, bank and coupon fields, and later changes build on those
 * in-memory values, so loading has to come first. Most setters change the field and store it in
 * one call, but the payment totals are public fields that a caller sets before calling
 * SavePayInfo. The getters for pig coins, coupon points and sale price read the preferences
 * instead of the fields.
 */
namespace Quillora.Data.Player;

// What the player has bought, the two piggy banks and the sale coupon.
public partial class PlayerDataManager
{
    private const int LastStepPackage = 4;
    /// <summary>
    /// Steps run from 0 to 2 and index PopupOutputPiggyBank.AmountToFillCoinsByStep, so raising
    /// this needs an amount there for the new step.
    /// </summary>
    private const int LastPiggyBankStep = 2;
    private const int PigCoinCapacity = 300;
    private const int FirstSalePrice = 20;

    /// <summary>Further flags for the cloud record: the booster packs bought.</summary>
    public readonly Dictionary<string, int> dicSyncToServerEtc = [];

    public int PayCount;
    public float PayTotalDollar;
    public int LastPayUnixTimeStamp;
    public bool EnabledDoubleShopCoin;
    public int StepPackageIndex;
    public int IsNoAds;
    public int adsCount;

    public int PiggyBankCoin;
    public int PiggyBankStep;
    public int _pigCoin;

    public int _salePoints;

    /// <summary>The discount of the coupon being collected, in percent.</summary>
    public int _currentSalePrice = FirstSalePrice;

    public int NonPayingUserLevelThreshold { get; private set; } = 100;

    /// <summary>
    /// CurrentLevelNo is the highest unlocked level, so at the default threshold of 100 a player
    /// without payments counts on unlocking level 100, before clearing it.
    /// </summary>
    public bool IsHighLevelNonPayingUser => !IsPayUser() && CurrentLevelNo >= NonPayingUserLevelThreshold;

    public bool IsPayUser() => PayCount > 0;

    public void SetNonPayingUserLevel(int value) => NonPayingUserLevelThreshold = value;

    public void LoadPayInfo()
    {
        PayCount = Prefs.GetInt("P_Count");
        PayTotalDollar = Prefs.GetFloat("P_Total");
        LastPayUnixTimeStamp = Prefs.GetInt("P_Date");
        EnabledDoubleShopCoin = Prefs.GetBool("P_DoubleShop");
        StepPackageIndex = LoadInRange("StepP_Index", 0, LastStepPackage);
    }

    /// <summary>
    /// StepP_Index is left out because IncStepPackageIndex stores it itself.
    /// </summary>
    public void SavePayInfo()
    {
        Prefs.SetInt("P_Count", PayCount);
        Prefs.SetFloat("P_Total", PayTotalDollar);
        Prefs.SetInt("P_Date", LastPayUnixTimeStamp);
        Prefs.SetBool("P_DoubleShop", EnabledDoubleShopCoin);
    }

    public void IncStepPackageIndex() =>
        Prefs.SetInt("StepP_Index", StepPackageIndex = Math.Min(StepPackageIndex + 1, LastStepPackage));

    public void SetBuyBoosterPack(PopupBoosterPack.BoosterPackType packType)
    {
        // The text of packType is part of the key, so renaming a pack type would lose sight of
        // flags already stored.
        string key = "BuyBoosterV2" + packType;
        dicSyncToServerEtc[key] = 1;
        Prefs.SetInt(key, 1);
    }

    public void LoadIsBuyNoAds() => IsNoAds = Prefs.GetInt("NoAds");

    public void SetIsBuyNoAds(int value) => Prefs.SetInt("NoAds", IsNoAds = value);

    public void LoadPiggyBankInfo()
    {
        PiggyBankCoin = Prefs.GetInt("PiggyBankCoin");
        PiggyBankStep = LoadInRange("PiggyBankStep", 0, LastPiggyBankStep);
    }

    public void SavePiggyBankInfo()
    {
        Prefs.SetInt("PiggyBankCoin", PiggyBankCoin);
        Prefs.SetInt("PiggyBankStep", PiggyBankStep);
    }

    public void IncPiggyBankCoin()
    {
        // The cap depends on PiggyBankStep; a full bank stays at its step's amount.
        PiggyBankCoin = Math.Min(PiggyBankCoin + 1, PopupOutputPiggyBank.AmountToFillCoinsByStep[PiggyBankStep]);
        SavePiggyBankInfo();
    }

    /// <summary>Empties the bank and moves on to the next, larger one.</summary>
    public void OutPiggyBankCoin()
    {
        PiggyBankCoin = 0;
        // At step 2 the step no longer rises, so the last bank is filled again.
        PiggyBankStep = Math.Min(PiggyBankStep + 1, LastPiggyBankStep);
        SavePiggyBankInfo();
    }

    /// <summary>
    /// OnCreate copies this into _pigCoin, the base for SavePigCoin; without that, the first
    /// addition would overwrite the stored balance. Additions stop at 300: 290 plus 20 stores 300.
    /// </summary>
    public int getPigCoin() => Prefs.GetInt("PigCoin");

    /// <summary>Adds to the pig coins.</summary>
    public void SavePigCoin(int coin) => Prefs.SetInt("PigCoin", _pigCoin = Math.Min(_pigCoin + coin, PigCoinCapacity));

    /// <summary>
    /// SaveShopSalePoint accepts negative points and stops at zero: 3 with -5 stores 0.
    /// </summary>
    public int GetShopSalePoint() => Prefs.GetInt("SalePoint");

    /// <summary>Adds to the coupon points.</summary>
    public void SaveShopSalePoint(int point) =>
        Prefs.SetInt("SalePoint", _salePoints = Math.Max(_salePoints + point, 0));

    public int GetSalePrice() => Prefs.GetInt("SalePrice", FirstSalePrice);

    /// <summary>Leaves <see cref="_currentSalePrice"/> as it is.</summary>
    public void SaveSalePrice(int price) => Prefs.SetInt("SalePrice", price);

    public bool GetSaleCoupon() => Prefs.GetBool("SaleCoupon");

    public void SaveSaleCoupon(bool isOn) => Prefs.SetBool("SaleCoupon", isOn);

    /// <summary>True unless coins were spent on a continue today.</summary>
    public bool CheckHardCurrencyUsingDay() =>
        Clock.Now - (StoredTime.Load("HardCurrencyUseTime") ?? DateTime.MinValue) > TimeSpan.FromDays(1);

    /// <summary>
    /// Storing the date without the time makes the one-day test count from midnight: coins spent at
    /// 23:50 block only until just after 00:00, not for 24 hours.
    /// </summary>
    public void SetHardCurrencyTime() =>
        Prefs.SetString("HardCurrencyUseTime", Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
}
