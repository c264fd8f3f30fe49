using Quillora.Desktop;
using Quillora.StandIns;

// Before the command line is read: the first picture waits for the splash's art, whose reading begins here.
_ = StartUpWarming.Begin(StandInServices.Prepare);
if (OperatingSystem.IsWindows())
    WindowsConsole.AttachToParent();
return CommandLines.Run(LaunchOptions.Command(DesktopHost.Run), args);
