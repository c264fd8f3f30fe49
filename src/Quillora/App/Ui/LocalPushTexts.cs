namespace Quillora.App.Ui;

/// <summary>The wording of the reminders that the device can show, by notification number.</summary>
internal static class LocalPushTexts
{
    private static readonly (int First, int Last, string Key)[] kinds =
    [
        (1, 1, "PUSH_RETURN_0"),
        (2, 2, "PUSH_RETURN_1"),
        (3, 3, "PUSH_RETURN_2"),
        (4, 4, "PUSH_RETURN_3"),
        (6, 6, "PUSH_LIFE_RESTORED"),
        (7, 7, "PUSH_LIFE_SENT"),
        (8, 8, "PUSH_LIVES_FULL"),
        (12, 12, "PUSH_FORTUNE"),
        (13, 13, "PUSH_EVENT_1_HOUR"),
        (14, 14, "PUSH_EVENT_6_HOURS"),
        (100, 199, "PUSH_RETURN_LATER"),
        (200, 299, "PUSH_LUNCH"),
        (300, 399, "PUSH_DINNER"),
        (400, 499, "PUSH_BEDTIME"),
        (500, 599, "PUSH_FORTUNE"),
    ];

    /// <summary>Empty for a number without a text.</summary>
    public static string Of(int index, bool withEmoji) =>
        Array.Find(kinds, kind => kind.First <= index && index <= kind.Last).Key is { } key
            ? Lang.Get(withEmoji ? key + "_EMOJI" : key)
            : "";
}
