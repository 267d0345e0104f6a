/*
 * Fills each parking lot block with a surface, kerbs, painted bays, parked cars and two lamps.
 * Build finds the lots, and Lot works through two rows, painting the lines and then deciding bay
 * by bay whether a car stands there. Lines and cars both take their positions from the layout's
 * Bay method, which keeps them aligned. The shared generator is drawn on in bay order, so a change
 * to the reserved bays can also change the cars after them.
 */
using Parkway.Content.Cars;
using Parkway.Content.Levels.Map;
using Parkway.Game.State;

namespace Parkway.Content.World;

/// <summary>Open-air lots: asphalt, painted bays and parked cars that fail the level when touched.</summary>
public static class ParkingLotBuilder
{
    private const float LineWidth = 0.15f;

    /// <summary>Builds every lot; a level slot and the bays either side of it stay empty.</summary>
    public static void Build(Transform parent, CityMap map, Random random, IReadOnlyList<Vector2> reserved)
    {
        var lots = Prims.Group("ParkingLots", parent).Transform;
        for (var c = 0; c < map.BlockCount; c++)
            for (var r = 0; r < map.BlockCount; r++)
                if (map.KindOf(c, r) == BlockKind.ParkingLot)
                    Lot(Prims.Group($"Lot{c}{r}", lots).Transform, map, map.BlockCentre(c, r), random, reserved);
    }

    private static void Lot(Transform lot, CityMap map, Vector2 centre, Random random, IReadOnlyList<Vector2> reserved)
    {
        var size = map.BlockSize;
        var layout = map.Lots;
        Prims.Static(lot, "LotSurface", PrimitiveShape.Box, new Vector3(centre.X, 0.03f, centre.Y), new Vector3(size, 0.06f, size), CityPalette.LotAsphalt);
        // Takes the surface's top, 0.06, instead of the pavement's, so these kerbs end at 0.10.
        // ParkedCar sets its cars at the same 0.06.
        BlockBuilder.Kerbs(lot, centre, size, 0.06f);
        var cars = Prims.Group("ParkedCars", lot).Transform;
        for (var row = 0; row < 2; row++)
        {
            Lines(lot, layout, centre, row);
            for (var i = 0; i < layout.BaysPerRow; i++)
            {
                var (bay, yaw) = layout.Bay(centre, row, i);
                // The reserved test comes first and short-circuits, so a reserved bay uses no
                // draw. Of the other bays, one in five on average stays empty.
                if (IsReserved(bay, reserved) || random.Next(5) == 0) continue;
                ParkedCar(cars, bay, yaw + (random.Next(2) == 0 ? 0f : 180f), random);
            }
        }
        var corner = size / 2f - 1f;
        // The yaws 225 and 315 point the lamp heads from the two +x corners in towards the middle
        // of the lot.
        PropBuilder.Lamp(lot, map.PavementTop, centre + new Vector2(corner, corner), 225f);
        PropBuilder.Lamp(lot, map.PavementTop, centre + new Vector2(corner, -corner), 315f);
    }

    private static void Lines(Transform lot, LotLayout layout, Vector2 centre, int row)
    {
        var (first, _) = layout.Bay(centre, row, 0);
        var y = 0.065f;
        // Neighbouring bays share a line, so a row needs one more line than it has bays: twelve
        // bays 3 wide around x = 0 give thirteen lines from -18 to 18.
        for (var i = 0; i <= layout.BaysPerRow; i++)
        {
            var x = first.X - layout.BayWidth / 2f + i * layout.BayWidth;
            Prims.Static(lot, "BayLine", PrimitiveShape.Box, new Vector3(x, y, first.Y), new Vector3(LineWidth, 0.01f, layout.BayDepth), CityPalette.Paint);
        }
        // The back line belongs on the side away from the aisle, which is +z for row 0 and -z for
        // row 1.
        var back = first.Y + (row == 0 ? 1f : -1f) * layout.BayDepth / 2f;
        Prims.Static(lot, "BayBackLine", PrimitiveShape.Box, new Vector3(centre.X, y, back),
            new Vector3(layout.BayWidth * layout.BaysPerRow, 0.01f, LineWidth), CityPalette.Paint);
    }

    /// <summary>A parked car; static in the map, movable inside a level object that gets switched on and off.</summary>
    public static GameObject ParkedCar(Transform parent, Vector2 at, float yaw, Random random, bool isStatic = true)
    {
        // The cast relies on CarStyle having values 0 to 4. The one style feeds both the body and
        // the collision box, so the two agree in size.
        var style = (CarStyle)random.Next(5);
        var car = new GameObject("ParkedCar") { Tag = Tags.AiCar };
        car.Transform.SetParent(parent, false);
        car.Transform.LocalPosition = new Vector3(at.X, 0.06f, at.Y);
        car.Transform.LocalRotation = GameMath.Euler(0f, yaw, 0f);
        CarBodyBuilder.Build(car.Transform, style, CityPalette.CarPaints[random.Next(CityPalette.CarPaints.Length)], isStatic);
        var shape = CarShape.For(style);
        WorldColliders.SolidBox(car, shape.BoxSize);
        return car;
    }

    private static bool IsReserved(Vector2 bay, IReadOnlyList<Vector2> reserved)
    {
        // The limit of 3.2 is just over one bay width of 3: a reserved point on a bay centre also
        // catches the neighbours 3 away, but not the bays 6 away. An empty list reserves nothing.
        for (var i = 0; i < reserved.Count; i++)
            if (Vector2.Distance(bay, reserved[i]) < 3.2f) return true;
        return false;
    }
}
