/*
 * Accepts the gauge's calls and returns at once, with no effect.
 */
namespace Quillora.Lobby.Events;

// TODO(#13)
public partial class PartyTimeGauge : Component
{
    public void Attack(int id, string color, bool isText) { }

    public void Attack(int prevId, int nextId, string color) { }

    public void UnAttack() { }
}
