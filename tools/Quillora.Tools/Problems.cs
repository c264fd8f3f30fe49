namespace Quillora.Tools;

/// <summary>How every tool judges a run of the game and reports a bad one.</summary>
internal static class Problems
{
    private const string Invocation = "dotnet run -c Release --project tools/Quillora.Tools --";

    /// <returns>What went wrong, up to the end of the action: a hang, an exception, an error or a missing text.</returns>
    public static string? In(HeadlessHost host, Action? action = null)
    {
        try
        {
            action?.Invoke();
            host.ThrowIfErrors();
            host.ThrowIfTextsAreMissing();
            return null;
        }
        catch (Exception exception)
        {
            return exception is StoryException ? exception.Message : exception.ToString();
        }
    }

    /// <param name="arguments">The tool's command line that shows it again.</param>
    public static void Report(string subject, string problem, string arguments) =>
        Console.Error.WriteLine($"{subject}: {problem}\n  To repeat it: {Invocation} {arguments}");
}
