using Parkway.Content.Textures;

namespace Parkway.Content.World;

/// <summary>One city building: whole floors of windows standing on the pavement, solid, under a roof slab.</summary>
public static class CityBuilding
{
    public const float FloorHeight = 3.2f;

    /// <summary>Draws the facade and windows from the generator; a block building's roof overhangs further than a rim building's.</summary>
    /// <param name="onRim">Names the pieces "RimBuilding" and "RimRoof" and gives the roof the rim's narrower overhang.</param>
    /// <param name="streetFront">The width of the side that faces the street: the windows repeat across it.</param>
    public static MeshRenderer Build(Transform parent, bool onRim, float top, Vector2 at, Vector2 footprint, int floors, float streetFront, Random random)
    {
        var height = floors * FloorHeight;
        var facade = CityPalette.Facades[random.Next(CityPalette.Facades.Length)];
        var texture = random.Next(2) == 0 ? CityTexturesNames.Windows : CityTexturesNames.OfficeWindows;
        var body = Prims.Static(parent, onRim ? "RimBuilding" : "Building", PrimitiveShape.Box, new Vector3(at.X, top + height / 2f, at.Y),
            new Vector3(footprint.X, height, footprint.Y), facade);
        Prims.Textured(body, texture, MathF.Max(1f, MathF.Round(streetFront / 4f)), floors);
        WorldColliders.Solid(body.GameObject);
        var overhang = onRim ? 0.3f : 0.6f;
        Prims.Static(parent, onRim ? "RimRoof" : "Roof", PrimitiveShape.Box, new Vector3(at.X, top + height + 0.25f, at.Y),
            new Vector3(footprint.X + overhang, 0.5f, footprint.Y + overhang), CityPalette.Roof);
        return body;
    }
}
