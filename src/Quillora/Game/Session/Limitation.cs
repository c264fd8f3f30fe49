namespace Quillora.Game.Session;

/// <summary>What a level runs out of. Every level counts moves.</summary>
public enum Limitation
{
    Moves,
}
