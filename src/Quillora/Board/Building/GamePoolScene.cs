namespace Quillora.Board.Building;

/// <summary>The scene that holds the board's three pools. It is loaded once and outlives the levels.</summary>
internal static class GamePoolScene
{
    [SceneFor(SceneNames.GamePool)]
    internal static Node Build()
    {
        ScoreEffect.WarmDigits();
        return new(
            SceneNames.GamePool,
            PoolNode(GamePools.Blocks),
            PoolNode(GamePools.GameEffect),
            PoolNode(GamePools.GamePlaying)
        );
    }

    // What is taken and given no other parent or order is an effect over the board.
    private static Node PoolNode(string name) => BoardArt.Group(name, BoardOrder.Effect).With(new Pool(name));
}
