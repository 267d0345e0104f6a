using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Game.Camera;

/// <summary>Sets the main camera's per-layer culling distances: small clutter layers fade out early.</summary>
public sealed class CameraRenderingScript : Behaviour
{
    protected override void Start()
    {
        var main = RenderCamera.Main;
        if (main == null)
        {
            Debug.LogWarning("CameraRenderingScript: no main camera; layer culling stays as it is.");
            return;
        }
        // Only its own layers: the scene sets the distances of the others.
        var table = main.LayerCullDistances;
        table[24] = 200f;
        table[25] = 150f;
        table[26] = 100f;
        table[27] = 80f;
        table[28] = 50f;
        table[29] = 80f;
        table[30] = 50f;
        table[31] = 50f;
    }
}
