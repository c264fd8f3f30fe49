namespace Quillora.Engine;

/// <summary>The desktop system that the game runs on, for the few things that each does its own way.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}

public static class HostSystems
{
    /// <summary>This machine's; code that differs by system takes a <see cref="HostSystem"/>, so that tests can pick one.</summary>
    public static HostSystem Current { get; } =
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;
}
