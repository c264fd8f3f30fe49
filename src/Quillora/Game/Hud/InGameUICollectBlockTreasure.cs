/*
 * Tracks found treasures by their position in the row. SetData rebuilds the row from the three
 * counts, and UpdateTargetCount later works out a picture's index from those same counts, so the
 * order of the list and the stored counts must agree.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>A row of the treasures to dig up, from the third grade to the first. Each is grey until it is found.</summary>
public sealed class InGameUICollectBlockTreasure : InGameUICollectBlock
{
    public readonly List<Image> listImageTreasures = [];

    // By grade, less one.
    private int[] counts = [0, 0, 0];

    public static new Node Build() => Row().Named("Treasures").Spaced(4).With(new InGameUICollectBlockTreasure());

    public void SetData(int g1Count, int g2Count, int g3Count)
    {
        counts = [g1Count, g2Count, g3Count];
        Node.DestroyChildrenNow();
        listImageTreasures.Clear();
        for (var grade = counts.Length; grade >= 1; grade--)
        for (var i = 0; i < counts[grade - 1]; i++)
        {
            // Relies on the grades being consecutive enum values: grade 3 is DiggingTreasure_G1 +
            // 2.
            var picture = RewardPictures.Of(CollectBlockType.DiggingTreasure_G1 + grade - 1);
            var image = Node.AddChild(Picture(picture, 64).Named($"{listImageTreasures.Count}")).Get<Image>();
            image.Greyscale = true;
            listImageTreasures.Add(image);
        }
    }

    public override void UpdateTargetCount(int targetCount, int param1)
    {
        if (param1 < 1 || param1 > counts.Length)
            return;
        // With counts of 3, 2 and 1 for grades 1 to 3, the row holds one G3, two G2 and three G1
        // pictures. A grade 2 find that leaves 1 gives (2 + 1) - 1 - 1 = 1, the first G2 picture.
        // An index outside the row is ignored.
        if (listImageTreasures.ElementAtOrDefault(counts[(param1 - 1)..].Sum() - targetCount - 1) is not { } found)
            return;
        found.Greyscale = false;
        found.Node.Throb();
    }

    public override void Reset() { }
}
