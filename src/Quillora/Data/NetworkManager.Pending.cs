/*
 * Adds a public choice between Dev and Release, initially Release.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class NetworkManager : MonoSingleton<NetworkManager>
{
    public URLList ConnectURL = URLList.Release;

    public enum URLList
    {
        Dev,
        Release,
    }
}
