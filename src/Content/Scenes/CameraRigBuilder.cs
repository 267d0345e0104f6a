using Parkway.Content.Levels;

namespace Parkway.Content.Scenes;

/// <summary>The driving camera: a rig root (tag "CamaraParent") holding the main camera, first placed behind the level's start.</summary>
public static class CameraRigBuilder
{
    public const string RigTag = "CamaraParent";
    private static readonly Vector3 ChaseOffset = new(0f, 4.2f, -9f);

    public static Camera Build(Pose start)
    {
        var rig = new GameObject("CameraRig") { Tag = RigTag };
        rig.Transform.Position = start.Position;
        rig.Transform.Rotation = start.Rotation;
        // The rig rides on the car and turns with it; the camera below it sets the chase view.
        var follow = rig.AddComponent<FollowCameraRig>();
        follow.Distance = 0f;
        follow.Height = 0f;
        follow.PositionSmoothing = 12f;
        follow.RotationSmoothing = 4f;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.SetParent(rig.Transform, false);
        cam.Transform.LocalPosition = ChaseOffset;
        cam.Transform.LocalRotation = GameMath.Euler(14f, 0f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 320f;
        camera.ClearColor = new Color(0.62f, 0.76f, 0.92f);
        return camera;
    }
}
