namespace Parkway.Platform.Rendering;

/// <summary>Generated textures by name. Content registers makers; images are made on first use.</summary>
public static class TextureLibrary
{
    private static readonly Dictionary<string, Func<TextureImage>> _makers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TextureImage> _made = new(StringComparer.Ordinal);

    public static void Register(string name, Func<TextureImage> maker)
    {
        _makers[name] = maker;
        _made.Remove(name);
    }

    public static bool Has(string name) => _makers.ContainsKey(name);

    /// <summary>The image for a name, or null (logged once) when nothing registered it.</summary>
    public static TextureImage? Get(string name)
    {
        if (_made.TryGetValue(name, out var img)) return img;
        if (!_makers.TryGetValue(name, out var maker))
        {
            Debug.LogOnce("texture:" + name, $"No generated texture named '{name}'.");
            return null;
        }
        img = maker();
        _made[name] = img;
        return img;
    }
}
