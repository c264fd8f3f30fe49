namespace tobrinth.ql.maptool;

/// <summary>
/// Weights that must add up to 100, shown as a stacked bar: each non-zero weight fills from the end of the one
/// before. Off 100, the bar fades and its total turns red.
/// </summary>
public sealed class WeightBar(string[] palettes)
{
    public Node? groupGraph;
    public Label? TextTotalProb;
    public readonly Node?[] ImageGraphs = new Node?[palettes.Length];

    /// <summary>The fill at which each segment ends, 0 for a hidden one; for the drawing and for tests.</summary>
    public readonly float[] Fills = new float[palettes.Length];

    public string[] Palettes => palettes;

    public void Show(IReadOnlyList<int> weights)
    {
        int total = 0;
        for (int i = 0; i < weights.Count; i++)
            total += weights[i];
        TextTotalProb?.Text = $"{total}%";
        TextTotalProb?.Color = total == 100 ? Color.White : new Color(1, 0, 0, 1);
        groupGraph?.Opacity = total == 100 ? 1 : 0.2f;

        int before = 0;
        for (int i = 0; i < Fills.Length; i++)
        {
            int weight = i < weights.Count ? weights[i] : 0;
            bool shown = total == 100 && weight > 0;
            Fills[i] = shown ? (before + weight) / 100f : 0;
            if (ImageGraphs[i] is { } segment)
            {
                segment.Active = shown;
                segment.AnchorMin = new Vector2(before / 100f, 0);
                segment.AnchorMax = new Vector2(Math.Min(before + weight, 100) / 100f, 1);
            }
            if (shown)
                before += weight;
        }
    }

    /// <summary>The first character names the weight; an "L" second steps it down, anything else up.</summary>
    public static void Step(int[] weights, string buttonName)
    {
        if (buttonName.Length < 2 || !char.IsAsciiDigit(buttonName[0]))
            return;
        int index = buttonName[0] - '0';
        if (index >= weights.Length)
            return;
        weights[index] = Math.Clamp(weights[index] + (buttonName[1] == 'L' ? -1 : 1), 0, 100);
    }

    /// <summary>A typed weight, held to 0 to 100 as the buttons hold it; a text that is no number is not taken.</summary>
    public static bool TryRead(string text, out int weight)
    {
        bool isNumber = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out weight);
        weight = Math.Clamp(weight, 0, 100);
        return isNumber;
    }
}
