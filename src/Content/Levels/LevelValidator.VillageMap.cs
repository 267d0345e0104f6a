/*
 * Tests a village map's values against each other and adds each failure to the caller's fault list
 * instead of throwing. CheckMap works from rim and roads through square, yards and farms to
 * countryside and river, and a failed test does not stop the later ones. It reads the raw corners
 * and course points, so the map's cached centrelines and bridges are not built here.
 */
using Parkway.Content.Levels.Map;

namespace Parkway.Content.Levels;

public static partial class LevelValidator
{
    /// <summary>Shorter than this, a road's leg has no direction to round or paint along.</summary>
    private const float ShortestRoadLeg = 0.5f;

    /// <summary>Checks the village's map: roads, places and the river inside the rim, bays that fit their square and yards, a river that runs west to east.</summary>
    public static void CheckMap(VillageMap map, string file, LevelFileFaults faults)
    {
        void Fault(string field, string problem) => faults.Add(file, "map", field, problem);
        var rim = map.Rim;
        // Strict on all four sides: a point exactly on a rim line counts as outside, whereas
        // MapBounds.Contains accepts it for a level's places.
        bool Inside(Vector2 p) => p.X > rim.West && p.X < rim.East && p.Y > rim.South && p.Y < rim.North;

        if (rim.West >= rim.East) Fault("rim.east", "must lie east of rim.west");
        if (rim.South >= rim.North) Fault("rim.north", "must lie north of rim.south");
        // Largest distance from the origin to a rim line; west and south are negated because they
        // normally lie at negative coordinates. A rim from -180 to 200 and -150 to 160 gives 200,
        // and a meadow half size of exactly 200 passes.
        var farthest = MathF.Max(MathF.Max(-rim.West, rim.East), MathF.Max(-rim.South, rim.North));
        if (map.MeadowHalfSize < farthest) Fault("meadowHalfSize", $"must reach past the rim ({farthest} m from the middle)");
        if (map.RoadWidth <= 0f) Fault("road.width", "must be above 0");
        if (map.RoadTop < 0f) Fault("road.top", "must not be below the ground");
        if (map.CornerRadius < 0f) Fault("road.cornerRadius", "must not be negative");

        if (map.Roads.Count == 0) Fault("roads", "a village needs at least one road");
        // Add returns false for a name already in the set, so the later road of a pair gets the
        // fault. Upper and lower case differ.
        var names = new HashSet<string>();
        for (var i = 0; i < map.Roads.Count; i++)
        {
            var road = map.Roads[i];
            void RoadFault(string field, string problem) => faults.Add(file, $"map roads[{i}] ({road.Name})", field, problem);
            if (string.IsNullOrWhiteSpace(road.Name)) RoadFault("name", "must not be blank");
            else if (!names.Add(road.Name)) RoadFault("name", "another road has the same name");
            if (road.Corners.Count < 2) RoadFault("corners", "a road needs at least 2 corners");
            for (var k = 0; k < road.Corners.Count; k++)
            {
                if (!Inside(road.Corners[k])) RoadFault($"corners[{k}]", $"lies outside the rim at ({road.Corners[k].X:0.#}, {road.Corners[k].Y:0.#})");
                // The first corner has no predecessor, so legs are measured from k = 1; exactly
                // 0.5 m passes.
                if (k > 0 && Vector2.Distance(road.Corners[k], road.Corners[k - 1]) < ShortestRoadLeg)
                    RoadFault($"corners[{k}]", $"must lie at least {ShortestRoadLeg} m from corners[{k - 1}]");
            }
        }
        for (var i = 0; i < map.Junctions.Count; i++)
            if (!Inside(map.Junctions[i])) Fault($"junctions[{i}]", "lies outside the rim");

        var square = map.Square;
        if (square.HalfSize <= 0f) Fault("square.halfSize", "must be above 0");
        if (square.BaysPerRow < 1) Fault("square.bays.perRow", "must be at least 1");
        if (square.StallRows.Count == 0) Fault("square.stallRows", "the market needs at least one row of stalls");
        if (square.StallColumns.Count == 0) Fault("square.stallColumns", "the market needs at least one column of stalls");
        for (var k = 1; k < square.StallColumns.Count; k++)
            if (square.StallColumns[k] <= square.StallColumns[k - 1]) Fault($"square.stallColumns[{k}]", $"must lie east of square.stallColumns[{k - 1}]");
        // East edge of the last bay, with the spacing SquareBay uses: a first bay at -10 and 5
        // bays 3 m wide give -10 + 12 + 1.5 = 3.5. The depth test takes the absolute Y because
        // SquareBay mirrors row 1 across zero.
        var lastBay = square.FirstBay.X + (square.BaysPerRow - 1) * map.BayWidth + map.BayWidth / 2f;
        if (lastBay > square.Centre.X + square.HalfSize || MathF.Abs(square.FirstBay.Y) + map.BayDepth / 2f > square.Centre.Y + square.HalfSize)
            Fault("square.bays", "the bays reach past the square's edge");
        if (map.BayWidth <= 0f) Fault("bays.width", "must be above 0");
        if (map.BayDepth <= 0f) Fault("bays.depth", "must be above 0");

        var yards = map.Yards;
        if (yards.HalfWidth <= 0f) Fault("yards.halfWidth", "must be above 0");
        if (yards.HalfDepth <= 0f) Fault("yards.halfDepth", "must be above 0");
        if (yards.BaysPerRow < 1) Fault("yards.baysPerRow", "must be at least 1");
        // The gate opens east or west, in a fence that runs along the yard's depth, so its upper
        // limit is HalfDepth and not HalfWidth. Both limits are themselves faults.
        if (yards.GateHalfWidth <= map.HalfRoad || yards.GateHalfWidth >= yards.HalfDepth) Fault("yards.gateHalfWidth", $"must be wider than half a road ({map.HalfRoad} m) and narrower than the yard");
        // FarmBay centres the row on the yard, so the whole row is held against the full width: 4
        // bays of 3 m need a HalfWidth of at least 6.
        if (yards.BaysPerRow * map.BayWidth > 2f * yards.HalfWidth || yards.BayRow + map.BayDepth / 2f > yards.HalfDepth)
            Fault("yards", "the bays reach past a yard's fence");
        var farms = new HashSet<string>();
        for (var i = 0; i < map.Farms.Count; i++)
        {
            var farm = map.Farms[i];
            if (string.IsNullOrWhiteSpace(farm.Name)) Fault($"farms[{i}].name", "must not be blank");
            else if (!farms.Add(farm.Name)) Fault($"farms[{i}].name", "another farm has the same name");
            var corner = new Vector2(yards.HalfWidth, yards.HalfDepth);
            // Two opposite corners are enough, since yard and rim both run along the axes.
            if (!Inside(farm.Centre - corner) || !Inside(farm.Centre + corner)) Fault($"farms[{i}]", "the yard reaches past the rim");
        }

        var land = map.Countryside;
        if (land.HousesWithin <= 0f) Fault("countryside.housesWithin", "must be above 0");
        if (land.FieldsFrom < 0f) Fault("countryside.fieldsFrom", "must not be negative");
        if (land.FieldsWithin <= land.FieldsFrom) Fault("countryside.fieldsWithin", "must reach past countryside.fieldsFrom");
        if (land.TreesWithin <= 0) Fault("countryside.treesWithin", "must be above 0");

        var river = map.River;
        if (river.Width <= 0f) Fault("river.width", "must be above 0");
        if (river.Course.Count < 2) Fault("river.course", "a river needs at least 2 points");
        // CrossingZ divides by the x difference of neighbouring points and takes the first stretch
        // that holds x, so x must grow at each step.
        for (var k = 1; k < river.Course.Count; k++)
            if (river.Course[k].X <= river.Course[k - 1].X) Fault($"river.course[{k}]", $"must lie east of river.course[{k - 1}]: the river runs west to east");
        // The count in the loop condition keeps Course[0] and Course[^1] from being read on an
        // empty course. A bridge exactly at either end passes.
        for (var i = 0; i < river.BridgeXs.Count && river.Course.Count >= 2; i++)
            if (river.BridgeXs[i] < river.Course[0].X || river.BridgeXs[i] > river.Course[^1].X)
                Fault($"river.bridges[{i}].x", "lies past the river's ends");
    }
}
