using Quillora.Desktop;

return CommandLines.Run(LaunchOptions.Command(DesktopHost.Run), args);
