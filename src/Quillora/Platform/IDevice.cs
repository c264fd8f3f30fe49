namespace Quillora.Platform;

/// <summary>The systems the game can run on.</summary>
public enum DevicePlatform
{
    Android,
    IPhone,
    MacOS,
    Windows,
    Web,
    Other,
}

/// <summary>What the device tells about itself, and the small things it does on request.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }
    string UniqueIdentifier { get; }
    string Model { get; }
    string Name { get; }
    string OperatingSystem { get; }
    string PackageName { get; }

    /// <summary>Language and region, as in "en-US".</summary>
    string Locale { get; }
    SystemLanguage Language { get; }

    /// <summary>The app's own files, and the folder in which it may keep the player's.</summary>
    string DataPath { get; }
    string PersistentDataPath { get; }

    float Dpi { get; }
    int MediaVolume { get; }
    bool IsAutoRotateOn { get; }

    /// <summary>Hands a web or mail address to the system; any other kind is refused.</summary>
    /// <returns>Whether the system took it: a machine without a browser or a mail program does not.</returns>
    bool OpenUrl(string url);
    void Vibrate();
    void ShowToast(string message);
    void SetClipboard(string text);

    /// <summary>A desktop window takes this size, as far as the screen allows; a phone keeps its own.</summary>
    void SetWindowSize(int width, int height);

    /// <summary>Offers a text to other apps.</summary>
    void Share(string text, string subject, string chooserTitle);
}
