namespace Quillora.App.Ui.Theme;

/// <summary>A row of stars, earned from the left.</summary>
public sealed class StarRow(Node[] stars) : Component
{
    public IReadOnlyList<Node> Stars => stars;

    public int Count
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < stars.Length; i++)
                stars[i].Backed(i < value ? "ui/star" : "ui/star-empty");
        }
    }
}
