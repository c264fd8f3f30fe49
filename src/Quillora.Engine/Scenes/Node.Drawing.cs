namespace Quillora.Engine.Scenes;

// Each of these holds for the node and all beneath it, until a descendant sets its own. Null inherits.
public sealed partial class Node
{
    /// <summary>The camera that shows this subtree. At the top of the stage that is the main one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Higher layers cover lower ones; <see cref="SortingLayers"/> gives them names.</summary>
    public int? SortingLayer { get; set; }

    /// <summary>Within a layer higher orders cover lower ones, and equal orders follow the tree.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The camera in force here, own or inherited.</summary>
    public Camera ShownBy => Camera ?? Parent?.ShownBy ?? Camera.Main;

    /// <summary>
    /// Graphics that take hits, attached at and beneath this node, live or not. Hit testing passes over a subtree
    /// without any, which is most of a board.
    /// </summary>
    internal int HitTakers { get; private set; }

    internal void CountHitTakers(int change)
    {
        for (var node = this; node is not null; node = node.Parent)
            node.HitTakers += change;
    }
}
