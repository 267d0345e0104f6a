using Parkway.Content.Levels.Map;

namespace Parkway.Content.Village.Traffic;

/// <summary>
/// The village's two lanes a road, drive on the right: the width lights and stop lines span,
/// and where a car heading some way belongs. Level data is checked against it.
/// </summary>
public static class VillageLanes
{
    public static float Width(VillageMap map) => map.HalfRoad;

    /// <summary>
    /// How far a point lies from the centre of the lane that traffic heading this way uses, on
    /// the nearest road; float.MaxValue when no road runs within a lane's width.
    /// </summary>
    public static float DistanceFromOwnLane(VillageMap map, Vector2 p, Vector2 heading)
    {
        var bestRoad = float.MaxValue;
        var miss = float.MaxValue;
        var width = Width(map);
        // A lane's centre lies half its width from the road's centre line.
        var offset = width / 2f;
        foreach (var line in map.Centrelines)
        {
            for (var i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var ab = line[i + 1] - a;
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
                var off = p - (a + ab * t);
                var d = off.Length();
                if (d >= bestRoad) continue;
                bestRoad = d;
                var dir = Vector2.Normalize(ab);
                var rightOfTravel = Vector2.Dot(off, new Vector2(dir.Y, -dir.X)) * MathF.Sign(Vector2.Dot(heading, dir));
                miss = MathF.Abs(rightOfTravel - offset);
            }
        }
        return bestRoad > width ? float.MaxValue : miss;
    }
}
