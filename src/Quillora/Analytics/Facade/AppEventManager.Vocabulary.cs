namespace Quillora.Analytics;

// The short lists. A value's name is what gets reported, so none may be renamed, misspelt or not.
public sealed partial class AppEventManager
{
    /// <summary>How a session began.</summary>
    public enum SessionStartedAs
    {
        Resumed = 0,
        Relaunched = 1,
        First_Launch = 2,
    }

    /// <summary>What coins were needed for or spent on.</summary>
    public enum CoinCategory
    {
        Null = 0,
        InGameItem = 1,
        Life = 2,
        Move = 3,
        DailySpin = 4,
        PlayBonusGame = 5,
        EventPopup = 6,
        AutomaticPopup = 7,
        PreBooster = 8,
        DailyBonusLevel = 9,
        RandomBox = 10,
        BonusBox = 11,
        CommonEventPack = 12,
        SeasonSpinEvent = 13,
        Halloween_Slot = 14,
        Halloween_Event = 15,
        SaintPatrick_Slot = 16,
        SaintPatrick_Event = 17,
        Sale_Event = 18,
        Booster = 19,
    }

    /// <summary>How the level-cleared popup was left.</summary>
    public enum StageClearPopupClosedAction
    {
        None = 0,
        Next = 1,
        Invite = 2,
        Close = 3,
    }

    /// <summary>How far the player went with an ad offer.</summary>
    public enum AdCompletedStepReached
    {
        None = 0,
        Popup_Opened = 1,
        Clicked_ADWatching_Button = 2,
        Completed = 3,
    }

    /// <summary>A request for a social permission, or its answer.</summary>
    public enum GetPermissionActionType
    {
        Impression = 0,
        Response_Confirm = 1,
        Response_Later = 2,
    }

    /// <summary>Where a social permission was asked for.</summary>
    public enum GetPermissionAccessedBy
    {
        AcceptDialog = 0,
        AutomaticPopup = 1,
        InvitePopup = 2,
        LeaderBoard_GameStart = 3,
        LeaderBoard_GameEnd = 4,
        LeaderBoard_LobbyIcon = 5,
        GetHelp = 6,
        AskForLives = 7,
        MessageCenter = 8,
        ETC = 9,
    }

    /// <summary>Where the social login was started.</summary>
    public enum FacebookLoginFromWhere
    {
        Auto_Popup__x__Cleared_Level_ = 0,
        Auto_Popup__x__No_More_Lives = 1,
        Title_Screen = 2,
        Message_Center = 3,
        Heart_Request_Popup = 4,
        Bonus_Level_Popup = 5,
        Leader_Board__x__Game_Start_Popup = 6,
        Leader_Board__x__Game_Result_Popup = 7,
        Leader_Board__x__Lobby_Popup = 8,
        Option_Popup = 9,
        Get_Help_Request_Popup = 10,
        ETC = 11,
    }

    /// <summary>The kind of a level play.</summary>
    public enum LevelPlayType
    {
        Normal = 0,
        Hard_Level = 1,
        Bonus_Level = 2,
        Friend_Help__y__Normal = 3,
        Friend_Help__y__Hard_Level = 4,
        One_Coin = 5,
        Etc = 6,
        Daily_Bonus_Level = 7,
        NULL = 8,
        Max = 9,
    }

    /// <summary>How far the player went in a purchase popup.</summary>
    public enum PurchaseReachedStep
    {
        PopupOpened = 0,
        ClickedPurchaseButton = 1,
        Purchased = 2,
    }

    /// <summary>How the slot machine was opened.</summary>
    public enum eHalloweenSlotAccessed
    {
        AUTOMATIC = 1,
        ICON = 2,
        ETC = 3,
    }

    /// <summary>How a spin of the slot machine was paid for.</summary>
    public enum eHalloweenSpinType
    {
        Free = 0,
        Coin = 1,
        ETC = 2,
    }
}
