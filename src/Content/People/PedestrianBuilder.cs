using Parkway.Content.Levels.Map;
using Parkway.Content.World;
using Parkway.Game.Level;

namespace Parkway.Content.People;

/// <summary>Pedestrians on the pavements: some stroll up and down a block, some stand chatting or dancing.</summary>
public static class PedestrianBuilder
{
    private static readonly Color[] Shirts =
    {
        new(0.25f, 0.45f, 0.8f), new(0.9f, 0.7f, 0.2f), new(0.3f, 0.65f, 0.35f), new(0.7f, 0.3f, 0.7f), new(0.9f, 0.9f, 0.9f),
    };

    /// <summary>Pavement runs beside the roads, this far past a road's edge.</summary>
    private const float PavementPastEdge = 1.6f;

    /// <summary>Under a root of their own: the map below "World" stays static for merging.</summary>
    public static void Build(CityMap map, Random random, int count)
    {
        var half = map.HalfRoad;
        var top = map.PavementTop;
        var group = Prims.Group("Pedestrians").Transform;
        var controller = PersonAnimations.Pedestrian();
        var lines = map.Lines;
        for (var i = 0; i < count; i++)
        {
            var alongX = random.Next(2) == 0;
            var line = lines[random.Next(lines.Count)];
            var side = random.Next(2) == 0 ? -1f : 1f;
            var block = random.Next(map.BlockCount);
            var start = lines[block] + half + 4f;
            var end = lines[block + 1] - half - 4f;
            var a = start + (float)random.NextDouble() * (end - start) * 0.4f;
            var b = end - (float)random.NextDouble() * (end - start) * 0.4f;
            var across = line + side * (half + PavementPastEdge);
            var from = alongX ? new Vector3(a, top, across) : new Vector3(across, top, a);
            var to = alongX ? new Vector3(b, top, across) : new Vector3(across, top, b);

            var figure = PersonBuilder.Build(group, "Pedestrian" + (i + 1), Shirts[i % Shirts.Length], controller);
            RenderLayers.Apply(figure, RenderLayers.People);
            figure.AddComponent<walkingcharacter>();
            var selector = figure.AddComponent<CharacterAnimSelector>();
            figure.Transform.Position = from;
            if (i % 3 == 2)
            {
                // Every third one stands: on the phone or dancing, facing the road.
                selector.idle = true;
                if (i % 2 == 0) selector.talkingOnPhone = true; else selector.dancing = true;
                selector._changeState = true;
                figure.Transform.LookAt(alongX ? new Vector3(from.X, from.Y, line) : new Vector3(line, from.Y, from.Z));
                continue;
            }
            var walker = figure.AddComponent<PavementWalker>();
            walker.From = from;
            walker.To = to;
            walker.Speed = 1.1f + (float)random.NextDouble() * 0.5f;
        }
    }
}
