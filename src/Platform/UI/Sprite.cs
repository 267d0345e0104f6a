using System.Numerics;
using Parkway.Platform.Rendering;

namespace Parkway.Platform.UI;

/// <summary>A named picture for images. Border (left, bottom, right, top, in texture pixels) marks a 9-slice.</summary>
public sealed class Sprite
{
    public Sprite(string name, TextureImage texture, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Border = border;
    }

    public string Name { get; }
    public TextureImage Texture { get; }
    public Vector4 Border { get; }
    public bool HasBorder => Border != Vector4.Zero;
    public float AspectRatio => Texture.Height == 0 ? 1f : Texture.Width / (float)Texture.Height;

    public override string ToString() => Name;
}
