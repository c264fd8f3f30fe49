namespace Quillora.Engine.Tests;

/// <summary>A fresh engine with a stepped clock. An error left in <see cref="Errors"/> fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Runtime.Reset();
        Logger.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Errors.Add(entry);
        };
    }

    protected List<LogEntry> Errors { get; } = [];

    public virtual void Dispose() => Assert.Empty(Errors);

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step(1 / 60.0);
    }
}
