/*
 * Drops the request without ever calling back, so nothing may wait for it.
 */
namespace Quillora.Data;

// TODO(#6)
public static partial class NetRequestAbTest
{
    public static void Request(Action<ResPacketAbTest?> callback) { }
}
