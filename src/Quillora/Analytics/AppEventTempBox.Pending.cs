/*
 * Carries mutable context, such as the coin category, to event parameters.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventTempBox
{
    public AppEventManager.CoinCategory coinCategory;
    public AppEventManager.AdAccessedBy adAccessedBy;
    public int isUseDeviceIDForADID;
}
