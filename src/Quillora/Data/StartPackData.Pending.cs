/*
 * Holds an opening time and a purchase number, with an opening check that reads neither.
 */
namespace Quillora.Data;

// TODO(#6)
public partial class StartPackData
{
    public string OpenTime = "";
    public int IsBuy;

    public bool IsOpenStartPackTime() => true;
}
