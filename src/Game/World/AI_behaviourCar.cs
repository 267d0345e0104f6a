namespace Parkway.Game.World;

/// <summary>
/// An AI car's obstacle rule: three short rays ahead of its nose every physics step; anything
/// in the strip holds the car's path mover, and the first clear step lets it go again.
/// </summary>
public sealed class AI_behaviourCar : Behaviour
{
    private const float RayLength = 3f;
    private const float SideOffset = 0.6f;

    public GameObject? _origin;
    private bool mbPause;
    private RaycastHit _hit;

    private WaypointMover? _mover;
    private bool _warned;

    internal bool IsHolding => mbPause;

    protected override void Start() => _mover = GetComponent<WaypointMover>();

    protected override void FixedUpdate() => LineCastForColiision();

    public void LineCastForColiision()
    {
        if (_origin == null || _mover == null)
        {
            if (!_warned) Debug.LogWarning($"AI_behaviourCar on '{Name}': no probe point or no WaypointMover; the car ignores obstacles.");
            _warned = true;
            return;
        }
        var probe = _origin.Transform;
        var o = probe.Position;
        var f = probe.Forward;
        var side = probe.Right * SideOffset;
        var blocked = PhysicsWorld.Raycast(o, f, out _hit, RayLength)
            || PhysicsWorld.Raycast(o - side, f, out _hit, RayLength)
            || PhysicsWorld.Raycast(o + side, f, out _hit, RayLength);
        if (blocked)
        {
            _mover.Pause();
            mbPause = true;
        }
        else if (mbPause)
        {
            mbPause = false;
            _mover.Resume();
        }
    }
}
