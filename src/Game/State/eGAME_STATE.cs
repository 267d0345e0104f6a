namespace Parkway.Game.State;

/// <summary>The in-game state machine; only <see cref="GamePlay"/> lets the level's rules run.</summary>
public enum eGAME_STATE
{
    None = 0,
    Instruction = 1,
    Mission = 2,
    Help = 3,
    GamePlay = 4,
    LevelFailed = 5,
    LevelComplete = 6,
    Pause = 7,
    SkipLevel = 9,
    Rate = 10,
    Share = 11,
    DiedAnimation = 12,
    ExtraTime = 13,
    ExitLevel = 15,
    Tutorial = 16,
}
