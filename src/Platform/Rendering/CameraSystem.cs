using Parkway.Platform.Vehicles;

namespace Parkway.Platform.Rendering;

/// <summary>The context's enabled cameras in enable order, and the driving camera rig.</summary>
public sealed class CameraSystem : EngineSystem
{
    internal CameraSystem() : base("cameras") { }

    internal readonly List<Camera> All = new();
    internal FollowCameraRig? FollowRig;
}
