namespace Parkway.Content.Textures;

/// <summary>Names of the generated textures the city uses.</summary>
public static class CityTexturesNames
{
    public const string Windows = "CityWindows";
    public const string OfficeWindows = "CityOfficeWindows";
    public const string Grass = "CityGrass";
    public const string Asphalt = "CityAsphalt";
}
