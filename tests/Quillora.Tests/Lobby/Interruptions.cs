namespace Quillora.Tests.Lobby;

/// <summary>What the player or the device may do while a wheel or the reels turn.</summary>
internal static class Interruptions
{
    public static void Interrupt(this HeadlessHost host, string interruption)
    {
        switch (interruption)
        {
            case "escape":
                host.Press(Key.Escape);
                break;
            case "pause":
                host.Pause();
                host.Resume(TimeSpan.FromMinutes(5));
                break;
            case "resize":
                host.Resize(1280, 720);
                break;
        }
    }
}
