namespace Vessmark;

/// <summary>Declares the plain services of the running game. The order here is the order of every pass.</summary>
public sealed partial class PersistentManagerSystemComponent : Manager.ManagerSystemComponent
{
    protected override void DeclareManagers()
    {
        var runner = CoroutineManager.Instance;
        var bus = new GameEventManager();
        RegisterInstance<ICoroutineManager>(runner);
        RegisterInstance<IGameEventManager>(bus);
        RegisterInstance<IInterstitialAdConditionManager>(new InterstitialAdConditionManager(bus));
        RegisterInstance(CreateAnalytics(runner));
    }
}
