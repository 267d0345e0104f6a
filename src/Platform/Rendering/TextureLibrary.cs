namespace Parkway.Platform.Rendering;

/// <summary>Generated textures by name. Content registers makers; images are made on first use.</summary>
public static class TextureLibrary
{
    private static readonly Dictionary<string, Func<TextureImage>> Makers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TextureImage> Made = new(StringComparer.Ordinal);

    public static void Register(string name, Func<TextureImage> maker)
    {
        Makers[name] = maker;
        Made.Remove(name);
    }

    public static bool Has(string name) => Makers.ContainsKey(name);

    /// <summary>The image for a name, or null (logged once) when nothing registered it.</summary>
    public static TextureImage? Get(string name)
    {
        if (Made.TryGetValue(name, out var img)) return img;
        if (!Makers.TryGetValue(name, out var maker))
        {
            Debug.LogOnce("texture:" + name, $"No generated texture named '{name}'.");
            return null;
        }
        img = maker();
        Made[name] = img;
        return img;
    }
}
