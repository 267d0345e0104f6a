/*
 * Draws the loaded ghost run as a translucent car made of two boxes. Load calls BuildShape once,
 * and only when poses were read, so a null _shape means nothing to draw. FixedUpdate advances
 * _playStep during play, and LateUpdate places the shape between the two poses around that step.
 */
namespace Parkway.Game.Assist.Ghost;

public sealed partial class GhostRun
{
    public static readonly Color GhostColour = new(0.55f, 0.85f, 1f, 0.38f);
    private GameObject? _shape;

    /// <summary>A see-through car of the player's car's size, with nothing to collide with.</summary>
    private void BuildShape(GameObject car)
    {
        // Only the half sizes are used here, so the wheelbase passed has no effect on the shape.
        var footprint = CarFootprint.Of(car, 2.7f);
        _shape = new GameObject("Ghost");
        Part(_shape.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(footprint.HalfWidth * 2f, 0.7f, footprint.HalfLength * 2f));
        Part(_shape.Transform, new Vector3(0f, 1.15f, -0.2f), new Vector3(footprint.HalfWidth * 1.7f, 0.5f, footprint.HalfLength * 1.0f));
        _shape.SetActive(false);
    }

    private static void Part(Transform parent, Vector3 at, Vector3 size)
    {
        var go = new GameObject("GhostPart");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = PrimitiveShape.Box;
        mesh.Color = GhostColour;
        mesh.Unlit = true;
    }

    protected override void LateUpdate()
    {
        if (_shape == null || _ghost == null) return;
        // Both _playStep - 1 and _playStep must be valid indices: three poses show at steps 1 and
        // 2, then the ghost hides.
        var show = _playStep > 0 && _playStep < _ghost.Length && SettingsFile.Current.Assist.Ghosts;
        if (_shape.ActiveSelf != show) _shape.SetActive(show);
        if (!show) return;
        var a = _ghost[_playStep - 1];
        var b = _ghost[_playStep];
        var blend = Time.FixedStepBlend;
        var pose = Vector4.Lerp(a, b, blend);
        // Yaw turns the short way round, since the plain blend in pose.W would swing through zero:
        // from 3.1 to -3.1 rad this turns about 0.08, not -6.2.
        var yaw = a.W + GameMath.DeltaAngle(a.W * GameMath.Rad2Deg, b.W * GameMath.Rad2Deg) * GameMath.Deg2Rad * blend;
        _shape.Transform.Position = new Vector3(pose.X, pose.Y, pose.Z);
        _shape.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
    }
}
