/*
 * Player's condition during a run, kept in StaticVAriables.mPlayerState; resets to None.
 */
namespace Parkway.Game.State;

public enum ePLAYER_STATE
{
    None = 0,
    Driving = 1,
    Gethit = 2,
    Crashed = 3,
}
