namespace Quillora.Engine.Tweening;

/// <summary>A tween of one value, from wherever it stands when the tween begins.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, float, T> valueAt;
    private T? start;

    internal ValueTween(Node? target, float seconds, Func<T> read, Action<T> write, Func<T, float, T> valueAt)
        : base(target, seconds) => (this.read, this.write, this.valueAt) = (read, write, valueAt);

    /// <summary>Fixes the start value and shows it at once, delay or not.</summary>
    public Tween From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    private protected override void Begin() => start ??= read();

    private protected override void Show(float factor) => write(valueAt(start!.Value, factor));
}
