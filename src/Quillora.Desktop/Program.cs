using Quillora.Desktop;

if (OperatingSystem.IsWindows())
    WindowsConsole.AttachToParent();
return CommandLines.Run(LaunchOptions.Command(DesktopHost.Run), args);
