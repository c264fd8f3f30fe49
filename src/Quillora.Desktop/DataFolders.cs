namespace Quillora.Desktop;

/// <summary>Where each system keeps a program's data for one user, when the command line names no folder.</summary>
public static class DataFolders
{
    private const string Name = "Quillora";

    public static string ForThisUser() =>
        For(
            HostSystems.Current,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile,
                Environment.SpecialFolderOption.DoNotVerify
            )
        );

    /// <summary>
    /// Windows: the local application data (not the roaming one: progress stays on the machine it was made on). macOS:
    /// Application Support in the user's library. Linux: the XDG data home, ~/.local/share unless the user moved it.
    /// </summary>
    /// <param name="home">The user's home folder, for when the system's own variable is missing.</param>
    public static string For(HostSystem system, Func<string, string?> environment, string home)
    {
        switch (system)
        {
            case HostSystem.Windows:
                var local = environment("LOCALAPPDATA") is { Length: > 0 } set ? set : $@"{home}\AppData\Local";
                return $@"{local.TrimEnd('\\')}\{Name}";
            case HostSystem.MacOS:
                return $"{environment("HOME") ?? home}/Library/Application Support/{Name}";
            default:
                // The XDG rule: a relative path is ignored.
                var data =
                    environment("XDG_DATA_HOME") is { } xdg && xdg.StartsWith('/')
                        ? xdg.TrimEnd('/')
                        : $"{environment("HOME") ?? home}/.local/share";
                return $"{data}/{Name}";
        }
    }
}
