namespace Parkway.Game.Camera;

/// <summary>Glides towards its marker and keeps looking at its target.</summary>
public sealed class SmooothFollowCamera : Behaviour
{
    private const float GlideRate = 5f;

    public Transform? target;
    public Transform? MoveBackPos;
    private bool isSideView;

    internal bool IsSideView => isSideView;

    protected override void LateUpdate()
    {
        isSideView = true;
        if (MoveBackPos == null || target == null)
        {
            Debug.LogOnce("smooth-follow-unset", $"SmooothFollowCamera on '{Name}': target or MoveBackPos not set; the camera stays put.");
            return;
        }
        var q = Transform.Position;
        // Where the car is drawn, not where it last stepped, or the view shakes against it.
        Transform.Position = q + (MoveBackPos.DrawnPosition - q) * GameMath.Clamp01(Time.DeltaTime * GlideRate);
        Transform.LookAt(target.DrawnPosition, Vector3.UnitY);
    }
}
