/*
 * Starts with a verified connection status, which other code may overwrite.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class IRVManager : MonoSingleton<IRVManager>
{
    public NetStatus CurrentNetStatus = NetStatus.NetVerified;
}
