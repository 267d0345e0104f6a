/*
 * Kinds of target; None is 3, so an unset field reads ParkingSlot.
 */
namespace Parkway.Game.State;

public enum eTYPES_OF_TARGETS
{
    ParkingSlot = 0,
    CheckPoints = 1,
    Characters = 2,
    None = 3,
}
