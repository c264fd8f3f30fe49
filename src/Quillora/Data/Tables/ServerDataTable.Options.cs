/*
 * Turns the text options of m_dicTableOption into typed fields. When an option table has been
 * accepted, its loader refills the dictionary and calls ReadOptions, which copies each known key
 * into its field through the SetOptionValue overloads and then passes the options on to the common
 * and daily bonus tables. The list of enabled local pushes is the exception: it is parsed at the
 * first question and kept until the next table. MAX_LEVEL is static, while the other option fields
 * belong to the instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillora.Data.Tables;

// The server options as typed fields. Each keeps its default, or its last value, until a table names it.
public partial class ServerDataTable
{
    /// <summary>
    /// A constant, so no option can change it.
    /// </summary>
    public const int PRICE_COIN_CONTINUE_GAME = 10;

    /// <summary>
    /// The last playable level, inclusive. ReadOptions replaces it only with a value of at least 1.
    /// </summary>
    public static int MAX_LEVEL = 40;

    /// <summary>The level at which each tutorial page opens.</summary>
    public readonly int[] TutorialOpenLevel = new int[8];
    public readonly LiteDailyBonusTable dailyBonusTable = new();

    // Sessions and the lobby.
    public int SessionTimeMinute = 10;
    public bool EnableTobrinthCrossPromotion;
    public int HalloweenAutoPopup = 1;

    // Interstitials and banners.
    public int InterstitalGameClearCount = 5;
    public int InterstitialGamePlayTime = 180;
    public int AD_INT_START_LEVEL = 30;
    public int Mrec_view = 1;
    public bool IngameBanner;

    // Rewarded ads.
    public int AD_REWARD_LEVEL = 200;
    public int AD_REWARD_GAME_LEVEL = 100;
    /// <summary>
    /// The switches of type int keep whatever number is sent, so "2" stays 2, whereas a bool field
    /// is true for "1" alone.
    /// </summary>
    public int AD_REWARD_SPIN_ONOFF = 1;
    public int AD_REWARD_COINSHOP_ONOFF = 1;
    public int AD_REWARD_FAILPOPUPFREEMOVE_ONOFF = 1;
    public int AD_REWARD_INGAMEITEM_ONOFF = 1;
    public int AD_REWARD_GAMESTARTBOOSTER_ONOFF = 1;
    public int POP_READY_BOOST;
    public int POP_FAILURE_BOOST;
    public int POP_BONUS_BOOST;

    // Offers and the sale. The starter pack's times are minutes, and a next time of -1 means never again.
    public bool StarterPackView;
    public int StarterPackDurationTime;
    public int StarterPackNextTime = -1;
    public int StarterPackViewLevel = 50;
    public bool SpecialOfferView;
    public int LIVE_OPS_ONOFF;
    /// <summary>
    /// Null until a table names it, so readers must allow for that.
    /// </summary>
    public string? LIVE_OPS_PROGRESS_STARTDATETIME;
    public string? LIVE_OPS_PROGRESS_ENDDATETIME;

    // The block-collect event: a window of so many days, then so many days of pause.
    public int BLOCK_COLLECT_ONOFF = 1;
    /// <summary>
    /// Copied from the option as text; nothing here checks that it is a date.
    /// </summary>
    public string BLOCK_COLLECT_STARTTIME = "2021.04.30";
    public int BLOCK_COLLECT_DATE = 3;
    public int BLOCK_COLLECT_NEXT_DATE = 4;

    // The move budget is scaled by the percentage from that level on.
    public int MOVE_COUNT_PERCENT = 100;
    public int MOVE_COUNT_LEVEL = 21;

    // Experiments, most of them on the game-over popup.
    public int ABTEST_ON;
    public string ABTEST_NAME = "UI/UX";
    public int TEST_IAP_DISPLAY;
    public string TEST_IAP_PRODUCT = "110Coin";
    public int TEST_REWARD_CASE_1;
    public int TEST_REWARD_CASE_2;
    public int TEST_REWARD_CASE_3;
    public int TEST_REWARD_CASE_4;
    public int TEST_REWARD_LIMIT_FLAG;
    public int TEST_REWARD_AD_COUNT;

    /// <summary>
    /// Null means not parsed since the last option table; an empty list means parsed, with nothing
    /// enabled.
    /// </summary>
    private List<int>? listEnabledLocalPushIndex;

    /// <summary>
    /// With the default of 40, level 40 is open and 41 is locked.
    /// </summary>
    public static bool IsLockedLevel(int gid) => gid > MAX_LEVEL;

    public static int GetLimitLevel() => MAX_LEVEL;

    /// <summary>The tutorial page that opens at a level, or -1.</summary>
    public int GetTutorialIndex(int level) => Array.IndexOf(TutorialOpenLevel, level);

    public bool IsEnableLocalPush(int index)
    {
        // "1,3" enables the indexes 1 and 3. A part that is not a number counts as 0, and without
        // the option every index is off. Either result is kept, so a direct change to
        // m_dicTableOption goes unnoticed until ReadOptions runs.
        listEnabledLocalPushIndex ??= m_dicTableOption.TryGetValue("LOCAL_PUSH_ENABLE_INDEX", out var list)
            ? [.. list.Split(',').Select(OptionValue.Number)]
            : [];
        return listEnabledLocalPushIndex.Contains(index);
    }

    /// <summary>
    /// A key that is present but not a number sets the field to 0; only an absent key keeps the
    /// default.
    /// </summary>
    public void SetOptionValue(string key, ref int t) => OptionValue.Read(m_dicTableOption, key, ref t);

    public void SetOptionValue(string key, ref bool t) => OptionValue.Read(m_dicTableOption, key, ref t);

    /// <summary>
    /// The attribute tells the compiler that a field which was not null stays so, which lets both
    /// string and string? fields be passed.
    /// </summary>
    public void SetOptionValue(string key, [NotNullIfNotNull(nameof(t))] ref string? t) =>
        OptionValue.Read(m_dicTableOption, key, ref t);

    /// <summary>
    /// Needs m_dicTableOption to be filled already. Keys are matched by exact case, and a field's
    /// name may differ from its key, so renaming a field must leave the key's text alone.
    /// </summary>
    private void ReadOptions()
    {
        // Dropped first, so that the next IsEnableLocalPush parses the new table and not the old
        // list.
        listEnabledLocalPushIndex = null;

        // A limit of zero would lock every level, so it can only be a slip.
        int maxLevel = 0;
        // Read into a local so that a bad value never reaches MAX_LEVEL. An absent key and a text
        // such as "abc" both leave 0 here and the old limit stands, while "60" sets it to 60.
        SetOptionValue("MAX_LEVEL", ref maxLevel);
        if (maxLevel >= 1)
            MAX_LEVEL = maxLevel;

        SetOptionValue("SESSION_TIME_MINUTE", ref SessionTimeMinute);
        SetOptionValue("CP_ENABLE", ref EnableTobrinthCrossPromotion);
        // Keys count from 1 and pages from 0: TUTORIAL_LV_1 fills entry 0 and TUTORIAL_LV_8 fills
        // entry 7.
        for (int i = 0; i < TutorialOpenLevel.Length; i++)
            SetOptionValue($"TUTORIAL_LV_{i + 1}", ref TutorialOpenLevel[i]);
        SetOptionValue("HALLOWEEN_AUTO_POPUP", ref HalloweenAutoPopup);
        // This key and the next carry an _ANDROID ending that their fields do not.
        SetOptionValue("AD_INT_COUNT_ANDROID", ref InterstitalGameClearCount);
        SetOptionValue("AD_INT_TIME_ANDROID", ref InterstitialGamePlayTime);
        SetOptionValue("AD_INT_START_LEVEL", ref AD_INT_START_LEVEL);
        SetOptionValue("MREC_VIEW", ref Mrec_view);
        SetOptionValue("INGAME_BANNER", ref IngameBanner);
        SetOptionValue("AD_REWARD_LEVEL", ref AD_REWARD_LEVEL);
        SetOptionValue("AD_REWARD_GAME_LEVEL", ref AD_REWARD_GAME_LEVEL);
        SetOptionValue("AD_REWARD_SPIN_ONOFF", ref AD_REWARD_SPIN_ONOFF);
        SetOptionValue("AD_REWARD_COINSHOP_ONOFF", ref AD_REWARD_COINSHOP_ONOFF);
        SetOptionValue("AD_REWARD_FAILPOPUPFREEMOVE_ONOFF", ref AD_REWARD_FAILPOPUPFREEMOVE_ONOFF);
        SetOptionValue("AD_REWARD_INGAMEITEM_ONOFF", ref AD_REWARD_INGAMEITEM_ONOFF);
        SetOptionValue("AD_REWARD_GAMESTARTBOOSTER_ONOFF", ref AD_REWARD_GAMESTARTBOOSTER_ONOFF);
        SetOptionValue("POP_READY_BOOST", ref POP_READY_BOOST);
        SetOptionValue("POP_FAILURE_BOOST", ref POP_FAILURE_BOOST);
        SetOptionValue("POP_BONUS_BOOST", ref POP_BONUS_BOOST);
        SetOptionValue("StarterPackView", ref StarterPackView);
        SetOptionValue("StarterPackDurationTime", ref StarterPackDurationTime);
        // A text that is not a number gives 0 here, not the -1 that means never again.
        SetOptionValue("StarterPackNextTime", ref StarterPackNextTime);
        SetOptionValue("StarterPackViewLevel", ref StarterPackViewLevel);
        SetOptionValue("SpecialOfferView", ref SpecialOfferView);
        SetOptionValue("LIVE_OPS_ONOFF", ref LIVE_OPS_ONOFF);
        SetOptionValue("LIVE_OPS_PROGRESS_STARTDATETIME", ref LIVE_OPS_PROGRESS_STARTDATETIME);
        SetOptionValue("LIVE_OPS_PROGRESS_ENDDATETIME", ref LIVE_OPS_PROGRESS_ENDDATETIME);
        SetOptionValue("BLOCK_COLLECT_ONOFF", ref BLOCK_COLLECT_ONOFF);
        SetOptionValue("BLOCK_COLLECT_STARTTIME", ref BLOCK_COLLECT_STARTTIME);
        SetOptionValue("BLOCK_COLLECT_DATE", ref BLOCK_COLLECT_DATE);
        SetOptionValue("BLOCK_COLLECT_NEXT_DATE", ref BLOCK_COLLECT_NEXT_DATE);
        SetOptionValue("MOVE_COUNT_PERCENT", ref MOVE_COUNT_PERCENT);
        SetOptionValue("MOVE_COUNT_LEVEL", ref MOVE_COUNT_LEVEL);
        SetOptionValue("ABTEST_ON", ref ABTEST_ON);
        SetOptionValue("ABTEST_NAME", ref ABTEST_NAME);
        SetOptionValue("TEST_IAP_DISPLAY", ref TEST_IAP_DISPLAY);
        SetOptionValue("TEST_IAP_PRODUCT", ref TEST_IAP_PRODUCT);
        SetOptionValue("TEST_REWARD_CASE_1", ref TEST_REWARD_CASE_1);
        SetOptionValue("TEST_REWARD_CASE_2", ref TEST_REWARD_CASE_2);
        SetOptionValue("TEST_REWARD_CASE_3", ref TEST_REWARD_CASE_3);
        SetOptionValue("TEST_REWARD_CASE_4", ref TEST_REWARD_CASE_4);
        SetOptionValue("TEST_REWARD_LIMIT_FLAG", ref TEST_REWARD_LIMIT_FLAG);
        SetOptionValue("TEST_REWARD_AD_COUNT", ref TEST_REWARD_AD_COUNT);
        Logger.Info("MREC_VIEW" + Mrec_view);

        // These two come last, when the fields above already hold the new values. The common table
        // receives the whole dictionary and picks its own options from it.
        CServerDataTable.LoadTableSpecOption(m_dicTableOption);
        dailyBonusTable.SetTableFromOptionTable();
    }
}
