/*
 * Builds straight barriers between two ground points. In a fence only the top rail gets a
 * collider, while the lower rail and posts are just for show; a hedge is one solid strip.
 */
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Post-and-rail fences and clipped hedges; both stop a car.</summary>
public static class FenceBuilder
{
    private const float PostSpacing = 3.5f;

    public static void Fence(Transform parent, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        if (length < 0.5f) return;
        var top = VillagePrims.Strip(parent, "FenceRail", a, b, 0.1f, 1.05f, 0.12f, VillagePalette.Wood);
        WorldColliders.Solid(top.GameObject);
        VillagePrims.Strip(parent, "FenceRail", a, b, 0.1f, 0.6f, 0.12f, VillagePalette.Wood);
        // Rounds to whole spans so that posts land on both ends: a length of 10 gives 3 spans and
        // 4 posts, 3.33 apart. The minimum of 1 prevents a division by zero on short runs.
        var posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (var i = 0; i <= posts; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)posts);
            Prims.Static(parent, "FencePost", PrimitiveShape.Box, new Vector3(p.X, 0.6f, p.Y), new Vector3(0.16f, 1.2f, 0.16f), VillagePalette.Wood * 0.85f);
        }
    }

    public static void Hedge(Transform parent, Vector2 a, Vector2 b, float height)
    {
        var hedge = VillagePrims.Strip(parent, "Hedge", a, b, 1.1f, height, height, VillagePalette.Hedge, 0.6f);
        WorldColliders.Solid(hedge.GameObject);
    }
}
