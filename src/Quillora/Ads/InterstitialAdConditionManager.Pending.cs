/*
 * Declares an empty interface and its implementation, whose constructor ignores the event manager.
 */
namespace Vessmark;

// TODO(#8)
public interface IInterstitialAdConditionManager;

// TODO(#8)
public partial class InterstitialAdConditionManager : IInterstitialAdConditionManager
{
    public InterstitialAdConditionManager(IGameEventManager bus) { }
}
