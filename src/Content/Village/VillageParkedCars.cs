/*
 * Walks the square's two rows and then each farm's row, and lets Maybe decide bay by bay whether a
 * car stands there. Bays near a reserved point stay empty; of the rest about two in three are
 * filled, facing either way.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Cars left in the square's and the farms' bays; a level's slot and the bays beside it stay free.</summary>
public static class VillageParkedCars
{
    public static void Build(Transform parent, VillageMap map, Random random, IReadOnlyList<Vector2> reserved)
    {
        var cars = Prims.Group("ParkedCars", parent).Transform;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < map.Square.BaysPerRow; i++)
                Maybe(cars, map.SquareBay(row, i), random, reserved);
        foreach (var farm in map.Farms)
            for (var i = 0; i < map.Yards.BaysPerRow; i++)
                Maybe(cars, map.FarmBay(farm.Centre, i), random, reserved);
    }

    private static void Maybe(Transform cars, (Vector2 Centre, float Yaw) bay, Random random, IReadOnlyList<Vector2> reserved)
    {
        // The reserved test short-circuits, so a reserved bay uses no random draw.
        if (IsReserved(bay.Centre, reserved) || random.Next(3) == 0) return;
        ParkingLotBuilder.ParkedCar(cars, bay.Centre, bay.Yaw + (random.Next(2) == 0 ? 0f : 180f), random);
    }

    private static bool IsReserved(Vector2 bay, IReadOnlyList<Vector2> reserved)
    {
        // With bays 3 apart, 3.2 catches the reserved bay and its direct neighbours but not the
        // next ones, 6 away.
        for (var i = 0; i < reserved.Count; i++)
            if (Vector2.Distance(bay, reserved[i]) < 3.2f) return true;
        return false;
    }
}
