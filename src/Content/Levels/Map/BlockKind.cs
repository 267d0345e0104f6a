namespace Parkway.Content.Levels.Map;

/// <summary>What fills a city block; the world file names each block's kind.</summary>
public enum BlockKind
{
    Buildings,
    ParkingLot,
    Park,
}
