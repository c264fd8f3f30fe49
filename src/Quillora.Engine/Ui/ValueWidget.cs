namespace Quillora.Engine.Ui;

/// <summary>A widget that holds a value and tells of every change, whether the player or the code made it.</summary>
public abstract class ValueWidget<T>(T initial) : Widget
{
    private T current = initial;

    public Action<T>? Changed { get; set; }

    public T Value
    {
        get => current;
        set
        {
            if (Store(value, notifies: true))
                Changed?.Invoke(current);
        }
    }

    public void SetSilently(T value) => Store(value, notifies: false);

    /// <summary>The nearest value that is allowed.</summary>
    protected virtual T Constrain(T value) => value;

    /// <summary>Runs after the value changed and before anyone is told.</summary>
    protected virtual void OnStored(bool notifies) { }

    private bool Store(T value, bool notifies)
    {
        value = Constrain(value);
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        OnStored(notifies);
        NotifyStateChanged();
        return true;
    }
}
