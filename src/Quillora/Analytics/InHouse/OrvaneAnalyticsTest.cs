/*
 * Sets up a small scene for trying the in-house client by hand: the component registers a
 * coroutine runner and a client, and StartTest fetches that client and plays a timed series of
 * sample events. The managers must be declared before StartTest runs, or it finds no client and
 * does nothing. As LoadConfig is not called here, each call ends at the client's settings check
 * with a logged error, before anything is queued.
 */
namespace Orvane.Analytics;

/// <summary>The services of the analytics test scene. Its client is given no settings, so nothing is really sent.</summary>
public sealed class AnalyticsTestPersistentManagerComponent : Manager.ManagerSystemComponent
{
    protected override void DeclareManagers()
    {
        DontDestroy.Keep(Node);
        var routines = CoroutineManager.Instance;
        var user = new UserInformation("TestUser", PlatformServices.Current.Device.UniqueIdentifier);
        RegisterInstance<ICoroutineManager>(routines);
        RegisterInstance<IOrvaneAnalyticsManager>(
            new OrvaneAnalyticsManager(
                new ResourcesAssetManager(routines),
                new OrvaneAnalyticsLocalBackUp(),
                routines,
                user
            )
        );
    }
}

/// <summary>Drives the in-house client by hand.</summary>
public sealed class OrvaneAnalyticsTest : Component
{
    public void StartTest()
    {
        if (Manager.Instance.Get<IOrvaneAnalyticsManager>() is not { } client)
            return;
        client.Initialize();
        StartRoutine(LogSamples(client));
    }

    private static Routine LogSamples(IOrvaneAnalyticsManager client)
    {
        // The waits put the samples at about 1 and 2.5 seconds after the start; the routine ends
        // at about 4.
        yield return Wait.Seconds(1);
        client.LogEvent(AppEventConst.LevelStart, new EventParam("Param1", "LvStart"));
        yield return Wait.Seconds(1.5f);
        client.LogEvent(AppEventConst.LevelClear, new EventParam("ClearType", "Best"), new EventParam("Score", 10000));
        client.LogEvent(AppEventConst.Purchase, new EventParam("Item1", 3.99));
        yield return Wait.Seconds(1.5f);
    }
}
