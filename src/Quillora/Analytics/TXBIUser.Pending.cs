/*
 * Declares Init and ReportProgress with empty bodies, so neither sends anything.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class TXBIUser : MonoSingleton<TXBIUser>
{
    public void Init() { }

    public void ReportProgress(int step) { }
}
