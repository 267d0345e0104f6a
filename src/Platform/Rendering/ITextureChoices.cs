namespace Parkway.Platform.Rendering;

/// <summary>
/// A behaviour that swaps its renderers' textures in play (a countdown's digits): the names it
/// may show, so the renderer makes them all when the scene starts rather than on first showing.
/// </summary>
public interface ITextureChoices
{
    IReadOnlyList<string> TextureChoices { get; }
}
