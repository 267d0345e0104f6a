using Parkway.Content.Levels.Map;
using Parkway.Content.People;
using Parkway.Game.Level;

namespace Parkway.Content.Village;

/// <summary>Shoppers strolling between the market stalls and a few chatting in front of them, clear of the lane cars use.</summary>
public static class MarketGoersBuilder
{
    private static readonly Color[] Shirts =
    {
        new(0.75f, 0.3f, 0.25f), new(0.3f, 0.5f, 0.3f), new(0.85f, 0.75f, 0.45f), new(0.35f, 0.4f, 0.65f), new(0.9f, 0.88f, 0.8f),
    };

    /// <summary>A walkway runs this far in front of each row of stalls, between the awnings and the lane through the market.</summary>
    private const float WalkwayBeforeStalls = 3.4f;

    /// <summary>Under a root of their own: the map below "World" stays static for merging.</summary>
    public static void Build(VillageSquare square, Random random, int count)
    {
        var group = World.Prims.Group("MarketGoers").Transform;
        var controller = PersonAnimations.Pedestrian();
        var top = square.Top;
        var rows = square.StallRows;
        // Walks start by the west stall's far end and turn at the east stall.
        var west = square.StallColumns[0] - 2f;
        var east = square.StallColumns[^1] - 3f;
        for (var i = 0; i < count; i++)
        {
            var row = rows[i % rows.Count];
            var z = row - MathF.Sign(row) * WalkwayBeforeStalls;
            var a = west + (float)random.NextDouble() * 6f;
            var b = east + (float)random.NextDouble() * 5f;
            var from = new Vector3(a, top, z);
            var figure = PersonBuilder.Build(group, "MarketGoer" + (i + 1), Shirts[i % Shirts.Length], controller);
            World.RenderLayers.Apply(figure, World.RenderLayers.People);
            figure.AddComponent<walkingcharacter>();
            var selector = figure.AddComponent<CharacterAnimSelector>();
            if (i % 3 == 2)
            {
                // Every third one stands at a stall, chatting on the phone, facing the goods.
                figure.Transform.Position = new Vector3((a + b) / 2f, top, z * 1.15f);
                selector.idle = true;
                selector.talkingOnPhone = true;
                selector._changeState = true;
                figure.Transform.LookAt(new Vector3((a + b) / 2f, top, z * 2f));
                continue;
            }
            figure.Transform.Position = from;
            var walker = figure.AddComponent<PavementWalker>();
            walker.From = from;
            walker.To = new Vector3(b, top, z);
            walker.Speed = 0.8f + (float)random.NextDouble() * 0.4f;
        }
    }
}
