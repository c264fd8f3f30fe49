/*
 * Edits the colour weights of the current board directly in its dropBlockProb array. Typed text
 * and step buttons both end in Refresh, which redraws fields, pictures and graph from that array.
 * A typed weight is stored without adjusting the others; a total over 100 is refused by
 * MapToolLevelCheck.SaveRefusal.
 */
namespace tobrinth.ql.maptool;

/// <summary>The Drop tab: the weights of the six colours that random chips are drawn from, which add up to 100.</summary>
public sealed class MapToolMainMenuDrop
{
    public readonly TextField?[] InputBlockProb = new TextField?[MapData.MaxBlockColor];
    public readonly Node?[] ImageBlocks = new Node?[MapData.MaxBlockColor];
    public readonly WeightBar graph = new(BoardArt.Palettes);

    private static int[]? Weights => MapToolManager.HasLevel ? MapData.main.CurrentMapBoardData.dropBlockProb : null;

    public void Refresh()
    {
        if (Weights is not { } weights)
            return;
        for (int i = 0; i < weights.Length && i < InputBlockProb.Length; i++)
        {
            InputBlockProb[i]?.SetSilently(LevelText.Of(weights[i]));
            ImageBlocks[i]?.Opacity = weights[i] > 0 ? 1 : 0.2f;
        }
        CalculateGraph();
    }

    public void Reset() => Refresh();

    public void CalculateGraph()
    {
        if (Weights is { } weights)
            graph.Show(weights);
    }

    public void OnChangedInputText(int index)
    {
        if (
            Weights is { } weights
            && InputBlockProb[index] is { } field
            && WeightBar.TryRead(field.Value, out int weight)
        )
            weights[index] = weight;
        // Runs even when the text could not be read, so the field goes back to the stored weight.
        Refresh();
    }

    public void OnPressControlProbButton(string buttonName)
    {
        if (Weights is not { } weights)
            return;
        WeightBar.Step(weights, buttonName);
        Refresh();
    }
}
