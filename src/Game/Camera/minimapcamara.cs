#pragma warning disable CS8981 // scenes name this component in lower case
using Parkway.Game.Level;

namespace Parkway.Game.Camera;

/// <summary>The minimap's world camera: above the player car at a fixed height, turned with its heading.</summary>
public sealed class minimapcamara : Behaviour
{
    public Transform? _goTarget;
    public float mfCamraHeight;
    public float _mfSpeed;

    protected override void Start()
    {
        var manager = LevelManagerScript.Instance;
        if (manager != null && GameObject.Exists(manager._goPlayerCar)) _goTarget = manager._goPlayerCar!.Transform;
    }

    protected override void LateUpdate()
    {
        if (_goTarget == null) return;
        var own = Transform.EulerAngles;
        _goTarget.GetDrawnPose(out var car, out var heading, out _);
        var yaw = GameMath.ToEuler(heading).Y;
        var t = GameMath.Clamp01(Time.DeltaTime * _mfSpeed);
        var q = Transform.Position;
        var goal = new Vector3(car.X, mfCamraHeight, car.Z);
        Transform.Position = q + (goal - q) * t;
        // The heading is copied at once: a lagging turn would tear the map from the markers.
        Transform.EulerAngles = new Vector3(own.X, yaw, own.Z);
    }
}
