namespace Quillora.Engine.Scenes;

/// <summary>A behaviour carried by a node. An exception ends only the hook that threw it.</summary>
public abstract partial class Component
{
    private bool isSwitchedOn;
    private bool isFinished;

    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component gets no per-frame hooks and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Node is not null)
                RefreshEnabled();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsLive => isSwitchedOn;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }
    internal bool IsDestroyed => isFinished || Node is { IsDestroyed: true };

    /// <summary>Removes this component alone, at the end of the frame. <c>Node.Destroy()</c> removes the object.</summary>
    public void Remove() => Stage.Doom(this);

    public void RemoveNow()
    {
        Enabled = false;
        Finish();
        Node.Remove(this);
    }

    /// <summary>Once, when the node is first live: the whole template is built, the opener's fields are not yet set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, later than the call that made the object and before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Taken from a pool, after enable; also the first time.</summary>
    protected virtual void OnTake() { }

    /// <summary>Going back to a pool, before disable.</summary>
    protected virtual void OnReturn() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node node) => Node = node;

    internal void CreateIfDue()
    {
        if (IsCreated || isFinished || !Node.IsLive)
            return;
        IsCreated = true;
        Run(Hook.Create);
    }

    internal void RefreshEnabled()
    {
        if (!Node.IsLive)
            StopAllRoutines();

        var on = Enabled && IsCreated && !isFinished && Node.IsLive;
        if (on == isSwitchedOn)
            return;
        isSwitchedOn = on;
        if (on)
            Stage.Enlist(this);
        else
            Stage.Delist(this);
        Run(on ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfDue()
    {
        if (IsStarted || !isSwitchedOn)
            return;
        IsStarted = true;
        Run(Hook.Start);
    }

    internal void Finish()
    {
        if (isFinished)
            return;
        StopAllRoutines();
        isFinished = true;
        if (IsCreated)
            Run(Hook.Destroy);
    }

    internal void Run(Hook hook)
    {
        try
        {
            // csharpier-ignore
            switch (hook)
            {
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Take: OnTake(); break;
                case Hook.Return: OnReturn(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
                case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
    }
}
