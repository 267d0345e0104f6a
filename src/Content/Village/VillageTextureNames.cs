/*
 * Keys shared by VillageTextures, which registers a painter under each, and the builders that
 * texture by name, so both sides spell them alike.
 */
namespace Parkway.Content.Village;

/// <summary>Names of the generated textures the village uses.</summary>
public static class VillageTextureNames
{
    public const string Meadow = "VillageMeadow";
    public const string Furrows = "VillageFurrows";
    public const string Cobbles = "VillageCobbles";
    public const string Stripes = "VillageStripes";
    public const string Boards = "VillageBoards";
    public const string Tiles = "VillageTiles";
    public const string Ripples = "VillageRipples";
}
