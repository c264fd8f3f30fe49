/*
 * Holds the result numbers and raw text that answers share.
 */
namespace Quillora.Data.Packets;

// TODO(#6)
public partial class ResPacketBase
{
    public int crypt_fail;
    public int network_result;
    public int order;
    public string originalJson = "";
}
