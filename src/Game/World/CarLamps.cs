namespace Parkway.Game.World;

/// <summary>
/// Lights a car's tail lamps brighter while it brakes (or stands held by its path) and its
/// reversing lamps while it backs. Colours change only when the state does.
/// </summary>
public sealed class CarLamps : Behaviour
{
    public static readonly Color HeadLit = new(1f, 0.96f, 0.82f);
    public static readonly Color TailDim = new(0.72f, 0.07f, 0.05f);
    public static readonly Color TailBraking = new(1f, 0.16f, 0.1f);
    public static readonly Color ReverseDim = new(0.32f, 0.32f, 0.34f);
    public static readonly Color ReverseLit = new(1f, 1f, 0.97f);

    public MeshRenderer? Tail;
    public MeshRenderer? Reverse;
    private VehicleController? _vehicle;
    private WaypointMover? _mover;

    protected override void Start()
    {
        _vehicle = GetComponent<VehicleController>();
        _mover = GetComponent<WaypointMover>();
    }

    protected override void LateUpdate()
    {
        bool braking = false, reversing = false;
        if (_vehicle != null)
        {
            braking = _vehicle.BrakeInput > 0.05f || _vehicle.Handbrake;
            reversing = _vehicle.IsReverse;
        }
        else if (_mover != null)
        {
            braking = _mover.IsPaused;
        }
        Tail?.SetColor(braking ? TailBraking : TailDim);
        Reverse?.SetColor(reversing ? ReverseLit : ReverseDim);
    }
}
