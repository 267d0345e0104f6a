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
        var table = main.LayerCullDistances;
        for (var i = 0; i < table.Length; i++) table[i] = 0f;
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
