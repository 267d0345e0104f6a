/*
 * Builds a drivable test scene in three steps, handing back a rising progress share after each.
 * Build lays the fixed scenery first, then adds the pad and the moving cars, and last the camera
 * and the on-screen controls, which both need the finished player car. Roads, kerbs, markings and
 * traffic lanes are worked out from the same loop dimensions around the scene's centre. The bay,
 * pad and obstacles have fixed positions, so resizing the loop does not move them.
 */
using Parkway.Content.Cars;
using Parkway.Content.Sandbox;
using Parkway.Content.World;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>
/// The test ground: a lot with a road loop, kerbs and obstacles, a parking bay with painted
/// lines, two traffic cars on loops, a pad that lights up while the car stands on it, the
/// player's car, a chase camera and the drive controls on screen. For trying the driving; no
/// level rules run here.
/// </summary>
public sealed class SandboxBuilder : SceneBuilder
{
    /// <summary>
    /// The half extents run to the road's centreline, not its edge: with a width of 8 the asphalt
    /// covers 36 to 44 along X and 26 to 34 along Z.
    /// </summary>
    private const float LoopHalfX = 40f, LoopHalfZ = 30f, RoadWidth = 8f;
    private static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Lot = new(0.42f, 0.43f, 0.45f);
    private static readonly Color Paint = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Kerb = new(0.75f, 0.72f, 0.68f);
    private static readonly Color Barrier = new(0.95f, 0.55f, 0.1f);

    public override string Name => SceneNames.Sandbox;

    /// <summary>
    /// An iterator, so each part of the body runs only when the caller asks for the next value; the
    /// scene is complete once 1 has come out.
    /// </summary>
    public override IEnumerable<float> Build()
    {
        var world = Prims.Group("Sandbox").Transform;
        Ground(world);
        yield return 0.3f;
        RoadLoop(world);
        SandboxRoadMarkings.Lay(world, LoopHalfX, LoopHalfZ, RoadWidth);
        ParkingBay(world, new Vector3(0f, 0f, 8f));
        Obstacles(world);
        yield return 0.6f;
        TriggerPad(world, new Vector3(-12f, 0f, -8f));
        TrafficCar(world, "AiCar1", 12f, 1.8f, CarStyle.Suv, new Color(0.2f, 0.4f, 0.8f));
        TrafficCar(world, "AiCar2", 8f, -1.8f, CarStyle.Hatchback, new Color(0.85f, 0.8f, 0.2f));
        // On the south road in the inner lane, with the traffic and facing the island's obstacles.
        var car = PlayerCar(new Vector3(-20f, 0f, -LoopHalfZ + 1.8f), 90f);
        // PlayerCar must have run by now: the camera follows its transform and the controls take
        // the VehicleController attached there.
        ChaseCamera(car.Transform);
        SandboxHudBuilder.Build(car.GetComponent<VehicleController>()!);
        yield return 1f;
    }

    private static void Ground(Transform world)
    {
        Prims.Static(world, "Lot", PrimitiveShape.Plane, Vector3.Zero, new Vector3(140f, 1f, 110f), Lot);
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(world, false);
        sun.Transform.LocalRotation = GameMath.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        RenderSettings.Ambient = new Color(0.46f, 0.5f, 0.58f);
    }

    /// <summary>A rectangular ring road; the island inside it is kerbed all round.</summary>
    private static void RoadLoop(Transform world)
    {
        // The long sides own the corners: they are 2 * 40 + 8 = 88 long, while the short sides are
        // cut to 2 * 30 - 8 = 52, so the pieces meet without overlapping.
        var w = RoadWidth;
        Road(world, new Vector3(0f, 0f, LoopHalfZ), new Vector3(2f * LoopHalfX + w, 1f, w));
        Road(world, new Vector3(0f, 0f, -LoopHalfZ), new Vector3(2f * LoopHalfX + w, 1f, w));
        Road(world, new Vector3(LoopHalfX, 0f, 0f), new Vector3(w, 1f, 2f * LoopHalfZ - w));
        Road(world, new Vector3(-LoopHalfX, 0f, 0f), new Vector3(w, 1f, 2f * LoopHalfZ - w));
        // Kerbs are 0.4 wide, so moving the centre in by 0.2 puts the outer face on the road's
        // inner edge: 40 - 4 - 0.2 = 35.8, and 25.8 along Z.
        var ix = LoopHalfX - w / 2f - 0.2f;
        var iz = LoopHalfZ - w / 2f - 0.2f;
        Solid(world, "Kerb", new Vector3(0f, 0.1f, iz), new Vector3(2f * ix, 0.2f, 0.4f), Kerb);
        Solid(world, "Kerb", new Vector3(0f, 0.1f, -iz), new Vector3(2f * ix, 0.2f, 0.4f), Kerb);
        Solid(world, "Kerb", new Vector3(ix, 0.1f, 0f), new Vector3(0.4f, 0.2f, 2f * iz), Kerb);
        // The west kerb has a gap so the island's bay and pad can be reached.
        Solid(world, "Kerb", new Vector3(-ix, 0.1f, iz / 2f + 4f), new Vector3(0.4f, 0.2f, iz - 8f), Kerb);
        // Each west piece is 25.8 - 8 = 17.8 long and centred 16.9 from the middle, so it covers 8
        // to 25.8 and the opening between them is 16 wide.
        Solid(world, "Kerb", new Vector3(-ix, 0.1f, -iz / 2f - 4f), new Vector3(0.4f, 0.2f, iz - 8f), Kerb);
    }

    /// <summary>
    /// The Y of size is ignored: the slab is 0.02 thick and raised by half of that, so it rests on
    /// the ground.
    /// </summary>
    private static void Road(Transform world, Vector3 centre, Vector3 size)
    {
        Prims.Static(world, "Road", PrimitiveShape.Box, centre + new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Z), Asphalt);
    }

    /// <summary>Three bays between painted lines, a wall at their head.</summary>
    private static void ParkingBay(Transform world, Vector3 at)
    {
        const float bayWidth = 2.8f, bayDepth = 5.5f;
        for (var i = 0; i <= 3; i++)
        {
            // Four lines bound three bays; at X = 0 they fall at -4.2, -1.4, 1.4 and 4.2.
            var x = at.X + (i - 1.5f) * bayWidth;
            Prims.Static(world, "BayLine", PrimitiveShape.Box, new Vector3(x, 0.03f, at.Z), new Vector3(0.12f, 0.02f, bayDepth), Paint);
        }
        Prims.Static(world, "BayLine", PrimitiveShape.Box, new Vector3(at.X, 0.03f, at.Z + bayDepth / 2f), new Vector3(bayWidth * 3f, 0.02f, 0.12f), Paint);
        Solid(world, "BayWall", new Vector3(at.X, 0.5f, at.Z + bayDepth / 2f + 0.6f), new Vector3(bayWidth * 3f + 1f, 1f, 0.4f), Kerb);
    }

    private static void Obstacles(Transform world)
    {
        // Barriers 1.2 wide stand 4 apart, which leaves gaps of 2.8 for a car whose collider is
        // 1.9 wide.
        for (var i = 0; i < 5; i++)
            Solid(world, "Barrier", new Vector3(8f + i * 4f, 0.5f, -10f), new Vector3(1.2f, 1f, 1.2f), Barrier);
        Solid(world, "Block", new Vector3(20f, 1f, 10f), new Vector3(4f, 2f, 6f), Kerb);
    }

    private static void Solid(Transform world, string name, Vector3 centre, Vector3 size, Color color)
    {
        var r = Prims.Static(world, name, PrimitiveShape.Box, centre, size, color);
        r.GameObject.AddComponent<BoxCollider>();
    }

    private static void TriggerPad(Transform world, Vector3 at)
    {
        var pad = Prims.Static(world, "Pad", PrimitiveShape.Box, at + new Vector3(0f, 0.025f, 0f), new Vector3(5f, 0.05f, 7f), Color.Gray);
        pad.IsStatic = false;
        // The zone is separate from the thin visible pad: it has the same 5 by 7 footprint but
        // reaches from the ground to a height of 2, so a car's body overlaps it.
        var zone = new GameObject("PadZone");
        zone.Transform.SetParent(world, false);
        zone.Transform.LocalPosition = at + new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(5f, 2f, 7f);
        box.IsTrigger = true;
        zone.AddComponent<TriggerTint>().Target = pad;
    }

    /// <summary>A traffic car going round the loop in its own lane.</summary>
    private static void TrafficCar(Transform world, string name, float speed, float lane, CarStyle style, Color paint)
    {
        // The lane offset is taken off the centreline, so a positive one lies nearer the island:
        // 1.8 gives x = 38.2, and -1.8 gives 41.8 in the outer lane.
        var x = LoopHalfX - lane;
        var z = LoopHalfZ - lane;
        var car = new GameObject(name) { Tag = Tags.AiCar };
        car.Transform.SetParent(world, false);
        car.Transform.Position = new Vector3(x, 0f, z);
        CarBodyBuilder.Build(car.Transform, style, paint, isStatic: false);
        // Kinematic, because WaypointMover drives this car along its points rather than forces.
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var shell = car.AddComponent<BoxCollider>();
        shell.Size = new Vector3(1.9f, 1.5f, 4.4f);
        shell.Center = new Vector3(0f, 0.75f, 0f);
        var mover = car.AddComponent<WaypointMover>();
        // The first point is where the car already stands. The order leads west along the north
        // road and east along the south one, the way the player's car faces.
        mover.Points = new[] { new Vector3(x, 0f, z), new Vector3(-x, 0f, z), new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z) };
        mover.Speed = speed;
        mover.TurnRadius = 6f;
    }

    private static GameObject PlayerCar(Vector3 at, float yawDegrees)
    {
        var car = new GameObject("PlayerCar") { Tag = Tags.Player };
        car.Transform.Position = at;
        car.Transform.Rotation = GameMath.Euler(0f, yawDegrees, 0f);
        CarBodyBuilder.Build(car.Transform, CarStyle.Sedan, new Color(0.8f, 0.1f, 0.1f), isStatic: false);
        car.AddComponent<Rigidbody>();
        var shell = car.AddComponent<BoxCollider>();
        shell.Size = new Vector3(1.9f, 1.5f, 4.4f);
        // Half the shell's height of 1.5, so its underside sits level with the car's origin on the
        // ground.
        shell.Center = new Vector3(0f, 0.75f, 0f);
        car.AddComponent<VehicleController>().Tuning = CarTuning.Sedan;
        return car;
    }

    private static void ChaseCamera(Transform target)
    {
        var rig = new GameObject("CameraRig") { Tag = Tags.MainCamera };
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 300f;
        camera.ClearColor = new Color(0.62f, 0.76f, 0.92f);
        var follow = rig.AddComponent<FollowCameraRig>();
        follow.Distance = 7f;
        follow.Height = 3f;
        follow.SetTarget(target);
    }
}
