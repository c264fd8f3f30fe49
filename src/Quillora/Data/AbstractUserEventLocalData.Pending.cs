/*
 * Carries two event flags, both false until some code sets them.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class AbstractUserEventLocalData
{
    public bool IsEventOn;
    public bool IsShopOn;
}
