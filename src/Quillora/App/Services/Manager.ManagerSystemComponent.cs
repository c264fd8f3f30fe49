/*
 * Turns a subclass's list of services into live objects in the Manager and passes the engine's
 * events on to them. OnCreate collects the declarations, creates the services that are not lazy
 * and then pre-initializes them; later hooks go through Pass, which picks the services that
 * implement the matching interface. OnDestroy disposes of them and takes their keys out of the
 * Manager.
 */
namespace Orvane;

public sealed partial class Manager
{
    /// <summary>Declares services and drives their life. Every pass goes in declaration order and catches nothing.</summary>
    public abstract class ManagerSystemComponent : Component
    {
        /// <summary>
        /// Keyed by the type a service is asked for, not by the class constructed; the order sets
        /// that of creation and of every pass.
        /// </summary>
        private readonly OrderedDictionary<Type, ManagerCreationInfo> _managerInfoTable = [];

        protected abstract void DeclareManagers();

        /// <summary>
        /// Puts the object in the Manager at once, so the creation loop in OnCreate skips its key.
        /// It gets the same passes as the others, Dispose included.
        /// </summary>
        protected void RegisterInstance<T>(T? instance)
            where T : class
        {
            if (_managerInfoTable.TryAdd(typeof(T), new ManagerCreationInfo(typeof(T), typeof(T))))
                Instance.AddInstance(typeof(T), instance);
        }

        protected ManagerCreationInfo Register<T>(params object?[] args) => Register<T, T>(args);

        protected ManagerCreationInfo Register<TFrom, TTo>(params object?[] args)
            where TFrom : TTo
        {
            var info = new ManagerCreationInfo(typeof(TFrom), typeof(TTo), args);
            // For a key declared twice the first declaration stands; the caller gets a blank,
            // detached one, so that a chained SetLazy cannot alter the first.
            return _managerInfoTable.TryAdd(typeof(TTo), info) ? info : new ManagerCreationInfo();
        }

        protected override void OnCreate()
        {
            DeclareManagers();
            foreach (var info in _managerInfoTable.Values)
                Instance.CreateInstance(info);
            Pass<IPreInitializable>(static (service, _) => service.PreInitialize());
        }

        protected override void OnStart() => Pass<IInitializable>(static (service, _) => service.Initialize());

        protected override void OnUpdate() => Pass<ITick>(static (service, _) => service.Tick());

        protected override void OnFocus(bool focused) =>
            Pass<IApplicationFocus>(static (service, flag) => service.OnFocus(flag), focused);

        protected override void OnPause(bool paused) =>
            Pass<IApplicationPause>(static (service, flag) => service.OnPause(flag), paused);

        protected override void OnQuit() => Pass<IApplicationQuit>(static (service, _) => service.OnQuit());

        // All are disposed of before any is removed, so that one can still reach the others.
        protected override void OnDestroy()
        {
            Pass<IDisposable>(static (service, _) => service.Dispose());
            foreach (var key in _managerInfoTable.Keys)
                Instance.RemoveInstance(key);
        }

        // A lazy service that nobody has asked for yet is passed over.
        private void Pass<THook>(Action<THook, bool> call, bool flag = false)
        {
            // Uses Find, not Get, because Get would create the lazy services. One made after the
            // start passes is ticked but gets no PreInitialize or Initialize.
            foreach (var (key, _) in _managerInfoTable)
                if (Instance.Find(key) is THook service)
                    call(service, flag);
        }
    }
}
