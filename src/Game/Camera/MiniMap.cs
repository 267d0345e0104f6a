using Parkway.Game.Level;

namespace Parkway.Game.Camera;

/// <summary>
/// The minimap panel: projects the ground plane into the panel around the player car, heading
/// up, so its forward is always the top of the panel.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public Transform? mt_target;
    /// <summary>Panel units per world unit; markers are scaled by it too.</summary>
    public float mf_zoomLevel;
    // North-up until the first update turns the map with the car.
    private Vector2 xRot = new(1f, 0f);
    private Vector2 yRot = new(0f, 1f);

    protected override void Awake()
    {
        var manager = LevelManagerScript.Instance;
        if (manager != null && GameObject.Exists(manager._goPlayerCar)) mt_target = manager._goPlayerCar!.Transform;
        if (GAmeplayScript.Instance != null) mt_target = GAmeplayScript.Instance.Transform;
    }

    protected override void Start()
    {
        if (mt_target == null && GAmeplayScript.Instance != null) mt_target = GAmeplayScript.Instance.Transform;
    }

    // After the car has moved this frame, so markers placed later in the frame use its heading.
    protected override void LateUpdate()
    {
        if (mt_target == null) return;
        var turn = mt_target.DrawnRotation;
        var r = Vector3.Transform(Vector3.UnitX, turn);
        var f = Vector3.Transform(Vector3.UnitZ, turn);
        xRot = new Vector2(r.X, -r.Z);
        yRot = new Vector2(-f.X, f.Z);
    }

    public Vector2 TransformPosition(Vector3 position)
    {
        var centre = mt_target != null ? mt_target.DrawnPosition : Vector3.Zero;
        var dx = position.X - centre.X;
        var dz = position.Z - centre.Z;
        return (xRot * dx + yRot * dz) * mf_zoomLevel;
    }

    public Vector3 TransformRotation(Vector3 rotation)
    {
        var yaw = mt_target != null ? GameMath.ToEuler(mt_target.DrawnRotation).Y : 0f;
        return new Vector3(0f, 0f, yaw - rotation.Y);
    }

    /// <summary>Each axis on its own, so a far diagonal target sits in the corner.</summary>
    public Vector2 ClampInMap(Vector2 point)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return point;
        var size = rect.Size;
        var min = -rect.Pivot * size;
        var max = min + size;
        return new Vector2(Math.Clamp(point.X, min.X, max.X), Math.Clamp(point.Y, min.Y, max.Y));
    }
}
