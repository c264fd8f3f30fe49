/*
 * Lets a landed purchase of moves resume the session, since DoGameContinue forwards to Continue.
 */
namespace Quillora.Game;

// TODO(#10)
public partial class GameMain
{
    public Routine playWithBuffItems(int buff, int count)
    {
        yield break;
    }

    public void DoGameContinue() => Continue();

    public void SkipGameEndBonus() { }
}
