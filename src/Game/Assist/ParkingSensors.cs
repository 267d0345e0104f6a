using System.Numerics;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Platform.Physics;

namespace Parkway.Game.Assist;

/// <summary>
/// Eight short rays from the player car's bumpers, four front and four rear (the outer two
/// splayed a little past the corners), that read the nearest solid thing within reach. Triggers and
/// the car itself are looked through. They work only while the car creeps, as real ones do.
/// </summary>
public sealed class ParkingSensors : Behaviour
{
    public const int RayCount = 8;
    public const int PerBumper = 4;
    public const float Range = 2.5f;
    public const float ActiveBelowKmh = 15f;
    // Outer rays look a little past the corners; little enough that a wall square behind reads true.
    private const float CornerAngle = 10f * GameMath.Deg2Rad;
    private const float Height = 0.45f;

    // Across the bumper, left to right, as a share of the half width; and each ray's outward angle.
    private static readonly float[] Across = { -0.92f, -0.35f, 0.35f, 0.92f };
    private static readonly float[] Splay = { -CornerAngle, 0f, 0f, CornerAngle };

    /// <summary>Metres from the bumper to what each ray meets, or infinity: 0–3 front, 4–7 rear, each left to right.</summary>
    public readonly float[] Distances = new float[RayCount];

    /// <summary>When set, the sensors read this car rather than the level's player car.</summary>
    public VehicleController? Car;
    private CarFootprint _footprint;
    private bool _haveFootprint;

    public static ParkingSensors? Instance { get; internal set; }

    /// <summary>True while the sensors read: the setting is on, the level is in play and the car is slow.</summary>
    public bool Active { get; private set; }

    public float NearestFront { get; private set; } = float.PositiveInfinity;
    public float NearestRear { get; private set; } = float.PositiveInfinity;
    public float Nearest => MathF.Min(NearestFront, NearestRear);

    protected override void Awake()
    {
        Instance = this;
        Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var car = Car ??= FindPlayerCar();
        Active = car != null && SettingsFile.Current.Assist.ParkingSensors && StaticVAriables.mGameState == eGAME_STATE.GamePlay
            && car.CurrentSpeed < ActiveBelowKmh;
        if (!Active) { Clear(); return; }
        Read(car!);
    }

    /// <summary>Casts the eight rays from the car's physics pose now.</summary>
    public void Read(VehicleController car)
    {
        if (!_haveFootprint)
        {
            _footprint = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase);
            _haveFootprint = true;
        }
        var t = car.Transform;
        var forward = t.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var centre = t.Position + new Vector3(0f, Height, 0f);
        var body = car.Body;
        var front = float.PositiveInfinity;
        var rear = float.PositiveInfinity;
        for (var i = 0; i < RayCount; i++)
        {
            var rearRay = i >= PerBumper;
            var k = i % PerBumper;
            var along = rearRay ? -1f : 1f;
            var origin = centre + forward * (along * _footprint.HalfLength) + right * (Across[k] * _footprint.HalfWidth);
            var splay = Splay[k];
            var direction = forward * (along * MathF.Cos(splay)) + right * MathF.Sin(splay);
            var d = PhysicsWorld.RaycastSolid(origin, direction, out var hit, Range, body) ? hit.Distance : float.PositiveInfinity;
            Distances[i] = d;
            if (rearRay) rear = MathF.Min(rear, d);
            else front = MathF.Min(front, d);
        }
        NearestFront = front;
        NearestRear = rear;
    }

    private void Clear()
    {
        Array.Fill(Distances, float.PositiveInfinity);
        NearestFront = NearestRear = float.PositiveInfinity;
    }

    internal static VehicleController? FindPlayerCar()
    {
        var car = LevelManagerScript.Instance?._goPlayerCar;
        return car != null ? car.GetComponent<VehicleController>() : null;
    }
}
