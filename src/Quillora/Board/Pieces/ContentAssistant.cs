namespace Quillora.Board.Pieces;

/// <summary>A template on offer, with a label for whoever reads the list.</summary>
public record struct ContentAssistantItem(Template item, string category = "");

/// <summary>Makes fresh copies of the board's unpooled pieces by name: cells, walls, layers and blocks.</summary>
public class ContentAssistant : Component
{
    public static ContentAssistant main = null!;

    public List<ContentAssistantItem> cItems = [];

    private readonly Dictionary<string, Template> content = [];

    /// <summary>What the last request with a position made.</summary>
    public Node? zObj;

    public Node GetItem(string key) =>
        content.GetValueOrDefault(key)?.Instantiate() ?? throw new ArgumentException($"No board piece is named {key}.");

    public Node GetItem(string key, Vector2 position)
    {
        var node = zObj = GetItem(key);
        node.Position = position;
        return node;
    }

    public Node GetItem(string key, Vector2 position, float rotation)
    {
        var node = GetItem(key, position);
        node.Rotation = rotation;
        return node;
    }

    protected override void OnCreate()
    {
        main = this;
        content.Clear();
        foreach (var (template, _) in cItems)
            content.Add(template.Name, template);
    }
}
