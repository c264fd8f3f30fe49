using System.Globalization;

namespace Quillora.Engine.Ui;

/// <summary>Finds the places in a text where a caret may stand: never inside a letter made of several characters.</summary>
internal static class CaretStops
{
    public static int After(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public static int Before(string text, int index)
    {
        var stop = 0;
        while (stop < index && After(text, stop) is var next && next < index)
            stop = next;
        return stop;
    }
}
