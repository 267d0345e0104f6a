/*
 * Tests one level's objectives, positions, gates, AI cars, traffic lights and route, and gathers
 * what fails in a LevelFileFaults list. The two-argument Check makes its own list and throws at
 * the end; the four-argument one only adds to the caller's list. Positions pass through its local
 * functions: CheckGate calls CheckPose, which calls Place, where the rim test sits. The objective
 * types decide which parts a level must have, but start and end lines that are present are checked
 * whatever the type.
 */
using Parkway.Content.Levels.Map;
using Parkway.Game.State;

namespace Parkway.Content.Levels;

/// <summary>Checks a level against what the rules need to play it to the end.</summary>
public static partial class LevelValidator
{
    /// <summary>Markers wider than this per physics step cannot be skipped by the fastest car.</summary>
    public const float MinimumGateDepth = 1.5f;
    /// <summary>
    /// Inclusive lower end of an objective's time: 1 passes and 0.9 is a fault. The check negates
    /// the whole range test, so a NaN time is refused as well.
    /// </summary>
    private const float ShortestObjectiveSeconds = 1f;

    /// <summary>Checks one level on its own and throws with every fault it has.</summary>
    public static void Check(LevelRecord level, string file)
    {
        // No world is given here, so the rim is MapBounds.Anywhere, 250 m each way from the
        // origin, and only places beyond that are reported.
        var faults = new LevelFileFaults();
        Check(level, file, MapBounds.Anywhere, faults);
        faults.ThrowIfAny();
    }

    /// <summary>
    /// Adds every fault of the level to the file's list and goes on, so a file's faults are reported
    /// together; every place the level names must lie inside its world's rim.
    /// </summary>
    public static void Check(LevelRecord level, string file, MapBounds map, LevelFileFaults faults)
    {
        void Fault(string field, string problem) => faults.Add(file, level.Number, field, problem);
        // Contains includes the rim lines, so a place exactly on one passes.
        void Place(float x, float z, string field)
        {
            if (!map.Contains(x, z)) Fault(field, $"lies off the map at ({x:0.#}, {z:0.#}), outside its rim ({map})");
        }
        void CheckPose(Pose p, string field) => Place(p.X, p.Z, field);
        // No test returns early, so one gate can add a fault for its place, its width and its
        // depth together. A depth of exactly 1.5 passes.
        void CheckGate(Volume v, string field)
        {
            CheckPose(v.Pose, field);
            if (v.Width <= 0f) Fault(field + ".width", "must be above 0");
            if (v.Depth < MinimumGateDepth) Fault(field + ".depth", $"must be at least {MinimumGateDepth} m so a fast car cannot skip it");
        }

        if (level.Objectives.Count == 0) Fault("objectives", "a level needs at least one objective");
        for (var i = 0; i < level.Objectives.Count; i++)
        {
            var o = level.Objectives[i];
            if (System.Array.IndexOf(ObjectiveTypes.All, o.Type) < 0)
                Fault($"objectives[{i}].type", $"'{o.Type}' is not one of {string.Join(", ", ObjectiveTypes.All)}");
            if (o.Count < 1) Fault($"objectives[{i}].count", "must be at least 1");
            // Past an hour the score (100 points a second left) would no longer fit what the game stores.
            if (!(o.Time >= ShortestObjectiveSeconds && o.Time <= ScoreLimits.LongestObjectiveSeconds))
                Fault($"objectives[{i}].time", $"must be {ShortestObjectiveSeconds} to {ScoreLimits.LongestObjectiveSeconds} seconds");
        }
        CheckPose(level.Start, "start");

        // A level may hold more slots than it needs: with 2 needed, 3 pass and 1 is a fault. Spare
        // slots must still lie inside the rim. Checkpoints below follow the same rule.
        var parkings = level.CountOf(ObjectiveTypes.Parking);
        if (level.ParkingSlots.Count < parkings)
            Fault("parkingSlots", $"the parking objective needs {parkings} slot(s), the level has {level.ParkingSlots.Count}");
        for (var i = 0; i < level.ParkingSlots.Count; i++) CheckPose(level.ParkingSlots[i], $"parkingSlots[{i}]");

        var checkpoints = level.CountOf(ObjectiveTypes.CheckPoint);
        if (level.Checkpoints.Count < checkpoints)
            Fault("checkpoints", $"the checkpoint objective needs {checkpoints} checkpoint(s), the level has {level.Checkpoints.Count}");
        for (var i = 0; i < level.Checkpoints.Count; i++) CheckGate(level.Checkpoints[i], $"checkpoints[{i}]");

        if (level.Has(ObjectiveTypes.TimeBased) || level.Has(ObjectiveTypes.Tailing))
        {
            if (level.StartLine == null) Fault("startLine", "a timed or tailing drive needs a start line");
            if (level.EndLine == null) Fault("endLine", "a timed or tailing drive needs an end line");
        }
        // Kept outside the block above so that a line in a level without a timed or tailing
        // objective meets the same rules. The null tests skip a missing line, which was already
        // reported if the level needs it.
        if (level.StartLine != null) CheckGate(level.StartLine, "startLine");
        if (level.EndLine != null) CheckGate(level.EndLine, "endLine");
        if (level.Has(ObjectiveTypes.Tailing) && level.AiCars.Count == 0) Fault("aiCars", "a tailing drive needs an AI car to follow");
        for (var i = 0; i < level.AiCars.Count; i++)
        {
            if (level.AiCars[i].Path.Count < 2) Fault($"aiCars[{i}].path", "needs at least 2 points");
            if (level.AiCars[i].Speed <= 0f) Fault($"aiCars[{i}].speed", "must be above 0");
            CheckPose(level.AiCars[i].Start, $"aiCars[{i}].start");
            // Path points are two-dimensional, so their Y is passed as the world's z.
            for (var k = 0; k < level.AiCars[i].Path.Count; k++) Place(level.AiCars[i].Path[k].X, level.AiCars[i].Path[k].Y, $"aiCars[{i}].path[{k}]");
        }
        if (level.Has(ObjectiveTypes.TargetBased) && level.Passenger == null) Fault("passenger", "a passenger level needs pickup and drop areas");
        for (var i = 0; i < level.TrafficLights.Count; i++)
        {
            var light = level.TrafficLights[i];
            CheckPose(light.At, $"trafficLights[{i}]");
            if (light.Kind != TrafficLightRecord.RedGreen && light.Kind != TrafficLightRecord.Yellow)
                Fault($"trafficLights[{i}].kind", $"'{light.Kind}' is not {TrafficLightRecord.RedGreen} or {TrafficLightRecord.Yellow}");
            if (light.Phase != 0 && light.Phase != 1) Fault($"trafficLights[{i}].phase", "must be 0 (turns red first) or 1 (turns green first)");
            // A yellow light passes with zero seconds; only the red/green kind must have a phase
            // time.
            if (light.Kind == TrafficLightRecord.RedGreen && light.Seconds <= 0f) Fault($"trafficLights[{i}].seconds", "a red/green light needs a phase time above 0");
        }
        for (var i = 0; i < level.FailVolumes.Count; i++)
        {
            CheckGate(level.FailVolumes[i], $"failVolumes[{i}]");
            // The pattern matches only a name that is set, so a volume with a null name passes
            // while an empty or blank one is a fault.
            if (level.FailVolumes[i].Name is { } name && string.IsNullOrWhiteSpace(name)) Fault($"failVolumes[{i}].name", "must not be blank");
        }

        if (level.Route.Count < 2) Fault("route", "the built-in driver needs at least 2 points");
        for (var i = 0; i < level.Route.Count; i++)
        {
            var p = level.Route[i];
            Place(p.X, p.Z, $"route[{i}]");
            // Zero passes for both speed and wait, unlike an AI car's speed, which must be above
            // 0.
            if (p.Speed < 0f) Fault($"route[{i}].speed", "must not be negative");
            if (p.Wait < 0f) Fault($"route[{i}].wait", "must not be negative");
        }
    }
}
