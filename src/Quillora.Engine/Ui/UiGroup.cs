namespace Quillora.Engine.Ui;

/// <summary>Switches for everything at and beneath a node.</summary>
public sealed class UiGroup : Component
{
    /// <summary>When off, widgets still stop the pointer but do nothing. They keep their look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    public static bool AllowsInteraction(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Find<UiGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }
}
