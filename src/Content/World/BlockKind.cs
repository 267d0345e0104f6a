/*
 * Selects what BlockBuilder, ParkingLotBuilder and PropBuilder put on a block.
 */
namespace Parkway.Content.World;

public enum BlockKind
{
    Buildings,
    ParkingLot,
    Park,
}
