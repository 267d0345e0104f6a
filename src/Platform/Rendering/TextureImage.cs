namespace Parkway.Platform.Rendering;

/// <summary>RGBA8 pixels made by code, top row first. The host uploads each once.</summary>
public sealed class TextureImage
{
    public TextureImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    /// <summary>Repeat across the surface (3D) rather than clamp (UI).</summary>
    public bool Repeat { get; init; }
    /// <summary>Set by the host's renderer; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }
}
