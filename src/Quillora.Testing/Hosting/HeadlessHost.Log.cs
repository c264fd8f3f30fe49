namespace Quillora.Testing.Hosting;

public partial class HeadlessHost
{
    private const int ErrorsShown = 5;

    /// <summary>Everything logged, across restarts.</summary>
    public List<LogEntry> Log { get; } = [];

    /// <summary>The errors and exceptions that nobody has expected yet.</summary>
    public List<LogEntry> Errors { get; } = [];

    /// <summary>Says that the errors logged so far with this text in them were meant. There must be one.</summary>
    public void ExpectError(string text)
    {
        if (Errors.RemoveAll(error => error.Message.Contains(text, StringComparison.Ordinal)) == 0)
            throw Failure($"No error with \"{text}\" was logged.");
    }

    public void ThrowIfErrors()
    {
        if (Errors.Count > 0)
            throw Failure($"{Errors.Count} unexpected error(s).");
    }

    /// <summary>Missing pictures and sounds log errors of their own; a missing text only shows as its key.</summary>
    public void ThrowIfTextsAreMissing()
    {
        if (LocalizingStringManager.Existing?.MissingKeys is { Count: > 0 } keys)
            throw Failure($"No text for {string.Join(", ", keys)}.");
    }

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Level == LogLevel.Error)
            Errors.Add(entry);
    }

    // What went wrong earlier is usually why.
    private StoryException Failure(string message) =>
        new(
            string.Join(
                "\nLogged: ",
                Errors
                    .Select(error => error.Exception?.ToString() ?? error.Message)
                    .Distinct()
                    .Take(ErrorsShown)
                    .Prepend(message)
            )
        );
}
