namespace Quillora.Game;

public partial class GameMain
{
    /// <summary>The level was started from the editor.</summary>
    private static bool IsTestPlay => false;
}
