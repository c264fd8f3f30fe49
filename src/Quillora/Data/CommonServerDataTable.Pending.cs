/*
 * Answers null for every event key, so callers must handle absence.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class CommonServerDataTable
{
    public static AbstractServerData? GetDataKey(EventConstants.eEventKey key) => null;
}
