/*
 * Declares reporting methods whose bodies are empty, so calls to them return at once and send
 * nothing, along with two enums and a field that callers compile against.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventManager
{
    public enum FacebookLoginFromWhere
    {
        /// <summary>
        /// No member has the value 0, so an unassigned variable of this type matches no name.
        /// </summary>
        Option_Popup = 9,
    }

    public enum SessionStartedAs
    {
        Resumed,
    }

    public void SendAppEventPlayerSessionStart(int durationHour, SessionStartedAs sessionStartedAs) { }

    public void SendAppEventPlayerADSource() { }

    public void SendAppEventUIAB(int swichCnt, string specific_type, string uiType) { }

    public void SendAppEventRewardAdImpression(AdAccessedBy adAccessedBy) { }

    public void SendAppEventRewardAdCanceled(AdAccessedBy adAccessedBy) { }

    public void SendAppEventAdCompleteSimple(AdAccessedBy adAccessedBy) { }

    public void SendAppEventCoinEarned(
        int gid,
        int before,
        int getCoin,
        int after,
        ItemEarnedBy earnedBy,
        string source
    ) { }
}

public partial class AppEventTempBox
{
    /// <summary>
    /// Left unassigned, it reads Resumed, the member with the value 0.
    /// </summary>
    public AppEventManager.SessionStartedAs remotePushAs;
}
