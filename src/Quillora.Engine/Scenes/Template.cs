namespace Quillora.Engine.Scenes;

/// <summary>A named function that builds a dormant tree.</summary>
public sealed record Template(string Name, Func<Node> Build)
{
    /// <summary>Builds the tree and brings it to life; the create and enable hooks run inside this call.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? Stage.Root).AddChild(Build());
}
