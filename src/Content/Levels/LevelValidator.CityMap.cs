/*
 * Notes faults in the city map's numbers without throwing, so one pass can report several. Checks
 * that build on the road lines run only when there are enough lines, and those on block size also
 * need a usable first gap, which avoids follow-on faults.
 */
using Parkway.Content.Levels.Map;

namespace Parkway.Content.Levels;

public static partial class LevelValidator
{
    /// <summary>Checks the city's map: a regular grid of roads, a kind for every block, the rim past the outer roads, bays that fit a lot.</summary>
    public static void CheckMap(CityMap map, string file, LevelFileFaults faults)
    {
        void Fault(string field, string problem) => faults.Add(file, "map", field, problem);

        if (map.RoadWidth <= 0f) Fault("road.width", "must be above 0");
        if (map.RoadTop < 0f) Fault("road.top", "must not be below the ground");
        if (map.PavementTop <= map.RoadTop) Fault("pavementTop", $"must stand above the road's top ({map.RoadTop} m)");

        var lines = map.Lines;
        if (lines.Count < 2) Fault("roadLines", "needs at least 2 lines, for one row of blocks between them");
        // Lines at -60, 0 and 61 have a first gap of 60, so roadLines[2] is faulted for lying 61
        // past its neighbour. A first gap no wider than the road is no measure for the rest, so
        // the others are then not compared.
        if (lines.Count >= 2)
        {
            // Every block has the size of the first gap, so the lines must be evenly spaced.
            var gap = lines[1] - lines[0];
            if (gap <= map.RoadWidth) Fault("roadLines[1]", $"must lie more than a road's width ({map.RoadWidth} m) past roadLines[0]");
            else
                for (var i = 2; i < lines.Count; i++)
                    if (MathF.Abs(lines[i] - lines[i - 1] - gap) > 0.01f) Fault($"roadLines[{i}]", $"must lie {gap} m past roadLines[{i - 1}], as the first gap does");
        }

        // Four lines make 3 rows of 3 blocks; Max keeps an empty list from asking for -1.
        var count = Math.Max(0, lines.Count - 1);
        if (map.Blocks.Count != count) Fault("blocks", $"{lines.Count} road lines make {count} rows of blocks, the map has {map.Blocks.Count}");
        for (var r = 0; r < map.Blocks.Count; r++)
            if (map.Blocks[r].Count != count) Fault($"blocks[{r}]", $"{lines.Count} road lines make {count} blocks a row, the row has {map.Blocks[r].Count}");

        if (lines.Count > 0)
        {
            // The line farther from the middle decides: lines ending at -60 and 90 with a HalfRoad
            // of 4 give 94, and the rim must start beyond that.
            var roadEdge = MathF.Max(MathF.Abs(lines[0]), MathF.Abs(lines[^1])) + map.HalfRoad;
            if (map.RimInner <= roadEdge) Fault("rim.inner", $"must lie past the outer roads' edge ({roadEdge} m from the middle)");
        }
        if (map.RimDepth <= 0f) Fault("rim.depth", "must be above 0");
        if (map.GroundHalfSize < map.RimInner + map.RimDepth) Fault("groundHalfSize", $"must reach past the rim ({map.RimInner + map.RimDepth} m)");

        var lots = map.Lots;
        if (lots.BayWidth <= 0f) Fault("lots.bayWidth", "must be above 0");
        if (lots.BayDepth <= 0f) Fault("lots.bayDepth", "must be above 0");
        if (lots.BaysPerRow < 1) Fault("lots.baysPerRow", "must be at least 1");
        if (lines.Count >= 2 && lines[1] - lines[0] > map.RoadWidth)
        {
            // RowOffset is measured from the block's middle to the middle of a bay's depth. In a
            // 30 m block, an offset of 13 with bays 5 deep reaches 15.5, past the edge at 15.
            var size = map.BlockSize;
            if (lots.BaysPerRow * lots.BayWidth > size) Fault("lots.baysPerRow", $"{lots.BaysPerRow} bays of {lots.BayWidth} m do not fit a {size} m block");
            if (lots.RowOffset + lots.BayDepth / 2f > size / 2f) Fault("lots.rowOffset", $"puts the bays past the edge of a {size} m block");
        }
    }
}
