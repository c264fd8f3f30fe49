/*
 * Numbers two connection states; an unset field reads as Offline, being zero.
 */
namespace Quillora.Data;

// TODO(#6)
public enum NetStatus
{
    Offline = 0,
    NetVerified = 4,
}
