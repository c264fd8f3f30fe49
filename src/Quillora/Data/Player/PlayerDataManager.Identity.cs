namespace Quillora.Data.Player;

// Who and where the player is, and when they came.
public partial class PlayerDataManager
{
    public const string KEY_DEVICE_ID = "Device";
    private const string SettingsFile = "player";
    private const string KeyCountry = "CountryCode";

    /// <summary>Unix seconds of the first launch, by the local clock.</summary>
    public static int firstGameLaunchTick;
    public static string deviceID = "";

    public string countryCode = "";
    public bool IsIPad;

    /// <summary>True for the whole of the first launch.</summary>
    public bool IsFirstPlayer = true;

    /// <summary>True until the second time the lobby loads.</summary>
    public bool IsFirstAppInstall = true;
    public bool IsFirstSession = true;
    public DateTime lastLoginDateTime = Clock.Now;
    public DateTime lastReviewDateTime = Clock.Now;

    public bool IsNewMember { get; private set; }

    public static string GetDeviceID()
    {
        if (deviceID == "")
            deviceID = Prefs.GetString(KEY_DEVICE_ID);
        if (deviceID != "")
            return deviceID;

        deviceID = PlatformServices.Current.Device.UniqueIdentifier;
        string servesAsAdId = AppEventManager.m_TempBox.isUseDeviceIDForADID switch
        {
            0 => "N/A",
            1 => "TRUE",
            _ => "FALSE",
        };
        Logger.Info("Use device ID : " + servesAsAdId);
        Prefs.SetString(KEY_DEVICE_ID, deviceID);
        return deviceID;
    }

    public static void SetSessionStartDateTimeString() => StoredTime.Save("SessionStartDateTime", Clock.Now);

    public static string GetSessionStartDateTimeString() => Prefs.GetString("SessionStartDateTime");

    public static void SetSessionEndDateTimeString() => StoredTime.Save("SessionEndDateTime", Clock.Now);

    public static string GetSessionEndDateTimeString() => Prefs.GetString("SessionEndDateTime");

    public void SetIsNewMember(bool newMember) => IsNewMember = newMember;

    public void MarkFirstPlay() => Prefs.SetInt("FirstPlay", 0);

    /// <summary>Until a review has been asked for, the review date is that of the install.</summary>
    public void LoadFirstInstallDate()
    {
        if (StoredTime.Load("LastReview") is { } stored)
            lastReviewDateTime = stored;
        else
            SetReviewReceived();
    }

    public void SetReviewReceived() => StoredTime.Save("LastReview", lastReviewDateTime = Clock.Now);

    public void LoadLastLoginDateTime()
    {
        var stored = StoredTime.Load("LastLoginDateTime");
        lastLoginDateTime = stored ?? Clock.Now;
        IsFirstAppInstall = stored is null && !IsUserUID();
        IsFirstSession &= stored is null;
        StoredTime.Save("LastLoginDateTime", Clock.Now);
    }

    /// <summary>Whether this is the one device whose lost progress support has promised to restore.</summary>
    public bool IsUserUID() =>
        Settings.Text(SettingsFile, "restoredDeviceId") is { Length: > 0 } id
        && id == PlatformServices.Current.Device.UniqueIdentifier;

    /// <summary>Restores that device's progress, once.</summary>
    public void SettingUser()
    {
        if (!IsUserUID() || Prefs.GetBool("UserFixed"))
            return;
        FirstNewLobbyPlayer(false);
        Prefs.SetBool("UserFixed", true);
        CurrentLevelNo = 3080;
        SaveCurrentLevel();
        IncreaseCoin(650);
        SavePigCoin(PigCoinCapacity);
        IsFirstAppInstall = false;
    }

    private static void LoadFirstLaunchTick()
    {
        firstGameLaunchTick = Prefs.GetInt("FirstGameLaunchTick_2", Utils.ConvertToTimestamp(Clock.Now));
        Prefs.SetInt("FirstGameLaunchTick_2", firstGameLaunchTick);
    }

    private void LoadFirstPlay()
    {
        IsFirstPlayer = Prefs.GetInt("FirstPlay", 1) == 1;
        if (IsFirstPlayer)
            MarkFirstPlay();
    }

    // When it fails nothing is stored, so the next start asks again.
    private Routine LookUpCountry()
    {
        string key = Uri.EscapeDataString(Settings.Text(SettingsFile, "countryLookupKey"));
        var request = Http.Get($"{Settings.Text(SettingsFile, "countryLookup")}/json/?fields=49155&key={key}");
        yield return Wait.For(request.Send());
        if (!request.IsSuccess)
            Logger.Info($"The country lookup failed: {request.Error}");
        else if (WireJson.Read<LocationData>(request.Text) is { } location)
            Prefs.SetString(KeyCountry, countryCode = location.countryCode);
    }
}

/// <summary>The answer of the country lookup.</summary>
public sealed class LocationData
{
    public string countryCode = "";
}
