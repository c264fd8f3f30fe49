/*
 * Names the event keys, numbered from zero in the order written.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class EventConstants
{
    public enum eEventKey
    {
        EVENTPARTYTIME,
        HALLOWEEN,
        SAINTPATRICK,
    }
}
