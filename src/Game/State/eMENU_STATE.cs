namespace Parkway.Game.State;

/// <summary>The front-end state machine: which menu page takes button presses.</summary>
public enum eMENU_STATE
{
    None = 0,
    Menu = 1,
    Settings = 2,
    LevelSelection = 5,
    CarSelection = 6,
    UnblockCar = 7,
    ExitGame = 8,
    DailyBonus = 9,
    CarDetails = 10,
    Controls = 11,
}
