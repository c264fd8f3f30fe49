namespace Quillora.Data.Player;

/// <summary>
/// The player's state for the whole run. It is read once, on creation; a "Save" writes to the preferences, which commit
/// all changes of a frame together, so a payment and its goods are never stored apart.
/// </summary>
public sealed partial class PlayerDataManager : MonoSingleton<PlayerDataManager>
{
    public const string KEY_OPTION_SOUND_BGM = "SoundBGM";
    public const string KEY_OPTION_SOUND_EFFECT = "SoundEffect";
    private const float TickInterval = 0.1f;

    public readonly List<AbstractTimeData> listTimes = [];
    public readonly OfferData offerData = new();
    public CommonUserLocalData commonUserLocalData = null!;

    public bool IsOnSoundBGM = true;
    public bool IsOnSoundEffect = true;

    public void LoadOptionSound()
    {
        IsOnSoundBGM = Prefs.GetBool(KEY_OPTION_SOUND_BGM, true);
        IsOnSoundEffect = Prefs.GetBool(KEY_OPTION_SOUND_EFFECT, true);
    }

    public void SaveOptionSound()
    {
        Prefs.SetBool(KEY_OPTION_SOUND_BGM, IsOnSoundBGM);
        Prefs.SetBool(KEY_OPTION_SOUND_EFFECT, IsOnSoundEffect);
        ApplyOptionSound();
    }

    public void SetTimeObjects()
    {
        listTimes.Add(new StartPackData());
        foreach (var offer in listTimes)
            offer.Init();
    }

    public void SetOfferDataInit() => offerData.Init();

    /// <summary>The timed offer of that kind, if there is one.</summary>
    public T? GetData<T>()
        where T : AbstractTimeData => listTimes.FirstOf<T>();

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadFirstLaunchTick();
        TXBIUser.Instance.Init();
        LoadCoinData();
        LoadBoosterData();
        LoadFirstPlay();
        LoadPayInfo();
        LoadPiggyBankInfo();
        LoadLocalScoreAndStarPoint();
        LoadStreaks();
        LoadSlotGameData();
        LoadSaintSlotGameData();
        LoadFirstInstallDate();
        (_pigCoin, _salePoints, _currentSalePrice) = (getPigCoin(), GetShopSalePoint(), GetSalePrice());
        TXBIUser.Instance.ReportProgress(0);

        LoadOptionSound();
        SetTimeObjects();
        SetOfferDataInit();
        ApplyOptionSound();
        if (!IsOnSoundEffect)
            Sounds.StopEffects();

        ServerDataTable.Instance.LoadTableFromLocalFile();
        // The shipped or cached tables may already hold levels past the last one cleared, and no download need follow.
        GameDataLoadManager.AdvanceToNewLevels();
        countryCode = Prefs.GetString(KeyCountry);
        Logger.Info("system lang code : " + GlobalSetting.GetSystemLanguage());
        commonUserLocalData = new CommonUserLocalData();
    }

    protected override void OnStart()
    {
        StartRoutine(TimerTick());
        if (countryCode == "")
            StartRoutine(LookUpCountry());
    }

    private void ApplyOptionSound()
    {
        Sounds.MusicVolume = IsOnSoundBGM ? 1 : 0;
        Sounds.EffectsMuted = !IsOnSoundEffect;
    }

    private Routine TimerTick()
    {
        while (true)
        {
            foreach (var offer in listTimes)
                offer.Tick();
            commonUserLocalData.Tick();
            yield return Wait.Seconds(TickInterval);
        }
    }

    /// <summary>A stored number outside its range is damage, and falls back like a missing one.</summary>
    private static int LoadInRange(string key, int least, int most) =>
        Prefs.GetInt(key, least) is var value && value >= least && value <= most ? value : least;
}
