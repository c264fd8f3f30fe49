namespace Quillora.App.Resources;

/// <summary>The three pools of the board. They exist while the game's pool scene is loaded.</summary>
public static class GamePools
{
    public const string Blocks = "Blocks";
    public const string GameEffect = "GameEffect";
    public const string GamePlaying = "GamePlaying";

    /// <summary>Chips, specials and their make and mix effects.</summary>
    public static Pool PoolGameBlocks => Pools.Get(Blocks);

    /// <summary>Crush, score and collect effects. Null once the pool is gone, since effects can outlive a level.</summary>
    public static Pool? PoolGameEffect => Pools.Find(GameEffect);

    /// <summary>What obstacles and moving areas place during play.</summary>
    public static Pool PoolGamePlaying => Pools.Get(GamePlaying);

    public static bool IsEnablePoolGameBlocks => Pools.Find(Blocks) is not null;

    public static bool IsEnablePoolGameEffect => Pools.Find(GameEffect) is not null;
}
