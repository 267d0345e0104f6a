namespace Parkway.Content.Sprites;

/// <summary>HUD images wrapped as UI sprites, one sprite per name for the run.</summary>
public static class UiSprites
{
    // Panels and plates are drawn small and 9-sliced, so one image serves every size.
    private static readonly Dictionary<string, Vector4> SliceBorders = new(StringComparer.Ordinal)
    {
        ["panel_slice"] = new Vector4(64f, 64f, 64f, 64f),
        ["plate_slice"] = new Vector4(48f, 48f, 48f, 48f),
    };

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    public static Sprite Get(string name)
    {
        if (Made.TryGetValue(name, out var sprite)) return sprite;
        SliceBorders.TryGetValue(name, out var border);
        sprite = new Sprite(name, HudImages.Get(name), border);
        Made[name] = sprite;
        return sprite;
    }

    public static bool IsSliced(string name) => SliceBorders.TryGetValue(name, out var b) && b != Vector4.Zero;
}
