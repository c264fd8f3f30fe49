/*
 * Finds no local event data, since each key gives null.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class CommonUserLocalData
{
    public static AbstractUserEventLocalData? GetDataKey(EventConstants.eEventKey key) => null;
}
