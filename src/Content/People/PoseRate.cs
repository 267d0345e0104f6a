using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Content.People;

/// <summary>
/// How often a figure's limbs need posing: every frame near a camera that draws it, every
/// third frame farther off (a figure a few pixels tall), and not at all where no camera
/// draws it (past its layer's distance, or behind a perspective camera). The poses are
/// functions of time, so a figure posed again is exactly where it would have been.
/// </summary>
public static class PoseRate
{
    /// <summary>Within this of a camera that draws it, a figure is posed every frame.</summary>
    public const float NearMetres = 40f;
    public const int FarFrames = 3;
    public const int Never = 0;
    // Slack on the layer's distance, for a camera that moves before it draws.
    private const float Margin = 5f;
    // Right behind a camera a limb can still reach into the picture.
    private const float BehindSlack = 3f;

    /// <summary>Frames between poses (1 every frame, 0 never) for a figure at that point on that layer.</summary>
    public static int FramesBetweenPoses(Vector3 at, int layer)
    {
        var nearest = float.MaxValue;
        var cameras = RenderCamera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled || (cam.CullingMask & (1 << layer)) == 0) continue;
            var reach = cam.LayerCullDistances[layer] > 0f ? MathF.Min(cam.LayerCullDistances[layer], cam.FarClip) : cam.FarClip;
            var t = cam.Transform;
            var offset = at - t.Position;
            var distance = offset.Length();
            if (distance > reach + Margin) continue;
            if (!cam.Orthographic && distance > BehindSlack && Vector3.Dot(offset, t.Forward) < 0f) continue;
            nearest = MathF.Min(nearest, distance);
        }
        if (nearest == float.MaxValue) return Never;
        return nearest <= NearMetres ? 1 : FarFrames;
    }
}
