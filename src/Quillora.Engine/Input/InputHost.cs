namespace Quillora.Engine.Input;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the UI wants of the window. A host reads the wishes after each frame and lends its clipboard.</summary>
public static class InputHost
{
    private static string privateClipboard = "";

    public static Cursor Cursor { get; internal set; }

    /// <summary>The screen rectangle of the text being edited; null while no text input is wanted.</summary>
    public static Box? TextInputArea { get; internal set; }

    /// <summary>Until a host sets these two, the clipboard is private to the game.</summary>
    public static Func<string> ReadClipboard { get; set; } = ReadPrivate;

    public static Action<string> WriteClipboard { get; set; } = WritePrivate;

    internal static void Reset()
    {
        (Cursor, TextInputArea, privateClipboard) = (Cursor.Arrow, null, "");
        (ReadClipboard, WriteClipboard) = (ReadPrivate, WritePrivate);
    }

    private static string ReadPrivate() => privateClipboard;

    private static void WritePrivate(string text) => privateClipboard = text;
}
