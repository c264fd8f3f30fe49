/*
 * Checks the parts that other code reaches from anywhere: the service manager, the event bus,
 * single instances and the runner of routines. For the manager, Declarer registers several
 * services that write each call they get into a shared list, and the test compares the whole
 * sequence at the end.
 */
namespace Quillora.Tests.App;

public sealed class ServiceTests : Story
{
    private readonly List<string> calls = [];

    private interface IFirst;

    private interface ISecond;

    [Fact]
    public void ServicesLiveAndGoInDeclarationOrder()
    {
        var host = Stage.Add(new Node("Services").With(new Declarer(calls)));
        // Adding the host registers nothing yet; the declarations run in the step that follows.
        Assert.False(Manager.Instance.Has<Service>());
        Step();
        Pause();
        Resume();
        // Asking twice yields one object. It is first asked for after the pause, so the log has
        // nothing of "lazy" but its end.
        Assert.Same(Manager.Instance.Get<Service>(), Manager.Instance.Get<Service>());
        host.DestroyNow();

        Assert.Equal(
            "1 prepared, 2 prepared, 1 started, 2 started, 1 True, 2 True, 1 False, 2 False, 1 gone, 2 gone, lazy gone",
            string.Join(", ", calls)
        );
        Assert.Null(Manager.Instance.Get<IFirst>());
        ExpectError("IDisposable instance is null");
        ExpectError("Failed to create a IDisposable instance.");
    }

    [Fact]
    public void TheBusCallsEachHandlerOnceInTheOrderOfItsLatestRegistration()
    {
        var bus = new GameEventManager();
        bus.RegisterEvent<LevelClearEvent>(A);
        bus.RegisterEvent<LevelClearEvent>(B);
        // Registering A again moves it behind B instead of adding it twice, hence B1 before A1.
        bus.RegisterEvent<LevelClearEvent>(A);
        bus.RegisterEvent<LevelClearEvent>(null);
        // Never called: handlers are found by the event's exact type, not by a base type.
        bus.RegisterEvent<object>(_ => calls.Add("base type"));

        bus.Fire(new LevelClearEvent(1));
        bus.Fire(new LevelClearEvent(2));

        // B drops A and adds C in the middle of the first event, yet A still gets that event and C
        // does not: changes count from the next one.
        Assert.Equal(["B1", "A1", "B2", "C2"], calls);

        void A(LevelClearEvent e) => calls.Add($"A{e.Level}");
        void C(LevelClearEvent e) => calls.Add($"C{e.Level}");
        void B(LevelClearEvent e)
        {
            calls.Add($"B{e.Level}");
            bus.UnregisterEvent<LevelClearEvent>(A);
            bus.RegisterEvent<LevelClearEvent>(C);
        }
    }

    [Fact]
    public void TheLastSingleInstanceCountsAndADestroyedOneIsReplaced()
    {
        var first = Only.Instance;
        var second = Stage.Add(new Node("Second")).Add<Only>();
        Assert.Same(second, Only.Instance);
        second.Node.DestroyNow();
        // Destroying the later instance brings back the earlier one, which was still there all
        // along.
        Assert.Same(first, Only.Instance);
        first.Node.DestroyNow();
        // Existing only looks, while Instance makes a new object when there is none, so this order
        // matters.
        Assert.Null(Only.Existing);
        Assert.True(Only.Instance.IsLive);
    }

    [Fact]
    public void ThereIsOneRunnerAndItStopsARoutineByItsObject()
    {
        var runner = CoroutineManager.Instance;
        var twin = Stage.Add(new Node("Twin")).Add<CoroutineManager>();
        // Its condition never comes true, so the handle is not done by that route; Stop has to
        // find it by this same object.
        var routine = Utils.WaitFor(() => false, 1);
        var handle = runner.Coroutine(routine);
        Step();
        runner.Stop(routine);

        ExpectError("Duplicate Coroutine Manager. Twin");
        Assert.False(twin.Exists());
        Assert.True(handle.IsDone);
    }

    private sealed class Only : MonoSingleton<Only>;

    private sealed class Declarer(List<string> calls) : Manager.ManagerSystemComponent
    {
        protected override void DeclareManagers()
        {
            RegisterInstance<IFirst>(new Service("1", calls));
            // A second registration of the same interface is dropped: "twin" appears nowhere in
            // the log.
            RegisterInstance<IFirst>(new Service("twin", calls));
            RegisterInstance<IDisposable>(null);
            Register<Service, ISecond>("2", calls);
            Register<Service>("lazy", calls).SetLazy(true);
        }
    }

    private sealed class Service(string name, List<string> calls)
        : IFirst,
            ISecond,
            IPreInitializable,
            IInitializable,
            IApplicationPause,
            IDisposable
    {
        public void PreInitialize() => calls.Add($"{name} prepared");

        public void Initialize() => calls.Add($"{name} started");

        public void OnPause(bool pauseStatus) => calls.Add($"{name} {pauseStatus}");

        /// <summary>
        /// Looks up IFirst while being disposed, so the log would show it if services were taken
        /// out of the manager before all of them had been disposed.
        /// </summary>
        public void Dispose() => calls.Add(Manager.Instance.Has<IFirst>() ? $"{name} gone" : "removed too early");
    }
}
