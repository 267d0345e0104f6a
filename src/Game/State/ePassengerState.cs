/*
 * Passenger's trip stage: PassengerBehaviuor moves Pickup to Oncar, Drop to None.
 */
namespace Parkway.Game.State;

public enum ePassengerState
{
    None = 0,
    Pickup = 1,
    Drop = 2,
    Oncar = 3,
}
