namespace Quillora.Board.Levels;

/// <summary>What a level asks of the player. The values are stored in level rows.</summary>
public enum GoalTarget
{
    NotAssign = -1,
    Score,
    BringDown,
    Quillora,
    RescueVS,
    RescueMouse,
    RescueGingerMan,
    BonusRoulette,
    BonusScore,
    Jelly,
    Digging,
    CollectCracker,
    Max,
}
