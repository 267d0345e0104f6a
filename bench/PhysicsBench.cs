/*
 * Measures the time and allocation of one physics step on a generated scene and hands both figures
 * to the caller's report callback. Run registers Build as a scene action, loads it, checks the
 * body count, warms up, times blocks of frames and then counts allocated bytes in a separate pass.
 * Build places everything from one seeded Random, and the Wander cars go on drawing from that same
 * instance while frames run. The order of the draws therefore shapes both the layout and the
 * driving, and changing it changes the load being measured.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// One fixed step of a busy lot: 40 cars wandering under power, 20 on waypoint loops, 40
/// trigger pads and 20 static obstacles inside walls. Each timed frame runs exactly one step.
/// </summary>
internal static class PhysicsBench
{
    private const int DynamicCars = 40;
    private const int MovingCars = 20;
    private const int Triggers = 40;
    private const int Obstacles = 20;
    private const float Arena = 120f;
    private const int WarmUpFrames = 300;
    private const double WarmUpSeconds = 1.5;
    private const int MeasuredFrames = 1_000;
    private const int TimedBlocks = 10;

    /// <summary>Heads for a random point and picks a new one on arrival.</summary>
    private sealed class Wander : Behaviour
    {
        /// <summary>
        /// Start draws the first goal from this, so it has to be assigned before Start runs; Build
        /// does so as it adds the component.
        /// </summary>
        public Random? Random;
        private Vector3 _goal;
        private Rigidbody? _body;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>();
            Pick();
        }

        protected override void FixedUpdate()
        {
            var to = _goal - Transform.Position;
            to.Y = 0f;
            // The 9 is a squared distance, so a goal counts as reached within 3 units on the
            // ground plane. The push below still uses the old direction in that step; the new goal
            // takes effect in the next one.
            if (to.LengthSquared() < 9f) Pick();
            _body!.AddForce(GameMath.Normalized(to) * 6000f);
        }

        private void Pick() => _goal = new Vector3(Coord(Random!), 0f, Coord(Random!));
    }

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        var dt = Time.FixedDeltaTime;
        EngineContext.Start(new[] { SceneBuilder.FromAction("PhysicsBench", Build) });
        Engine.LoadSceneNow("PhysicsBench");
        // Only the cars get a Rigidbody, so the count must be 40 + 20 = 60; walls, obstacles and
        // pads add colliders alone.
        if (PhysicsWorld.BodyCount != DynamicCars + MovingCars)
            throw new InvalidOperationException($"bench lot has {PhysicsWorld.BodyCount} bodies");

        var warmUp = Stopwatch.StartNew();
        // Goes on until both limits are met: at least 300 frames and at least 1.5 seconds of real
        // time, however fast the frames run.
        for (var i = 0; i < WarmUpFrames || warmUp.Elapsed.TotalSeconds < WarmUpSeconds; i++) Engine.Frame(dt);

        var blocks = new double[TimedBlocks];
        var perBlock = MeasuredFrames / TimedBlocks;
        for (var b = 0; b < TimedBlocks; b++)
        {
            var timer = Stopwatch.StartNew();
            for (var i = 0; i < perBlock; i++) Engine.Frame(dt);
            // Mean microseconds per frame over this block's 1,000 / 10 = 100 frames; after
            // sorting, index 5 is reported, the upper of the two middle values.
            blocks[b] = timer.Elapsed.TotalMicroseconds / perBlock;
        }
        Array.Sort(blocks);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Engine.Frame(dt);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        report("physics step 60 bodies 40 triggers", blocks[TimedBlocks / 2], "us");
        report("physics step alloc", (double)allocated / MeasuredFrames, "bytes/step");
        EngineContext.Start();
    }

    /// <summary>
    /// Spans -52 to 52 (120 / 2 - 8), which keeps drawn points 8 units short of the wall centre
    /// lines at 60.
    /// </summary>
    private static float Coord(Random r) => (float)(r.NextDouble() * 2.0 - 1.0) * (Arena * 0.5f - 8f);

    private static void Build()
    {
        var random = new Random(7);
        const float half = Arena * 0.5f;
        Wall(new Vector3(0f, 1f, half), new Vector3(Arena, 2f, 1f));
        Wall(new Vector3(0f, 1f, -half), new Vector3(Arena, 2f, 1f));
        Wall(new Vector3(half, 1f, 0f), new Vector3(1f, 2f, Arena));
        Wall(new Vector3(-half, 1f, 0f), new Vector3(1f, 2f, Arena));
        for (var i = 0; i < Obstacles; i++) Wall(new Vector3(Coord(random), 0.5f, Coord(random)), new Vector3(2f, 1f, 2f));
        for (var i = 0; i < Triggers; i++)
        {
            var pad = new GameObject("Pad" + i);
            pad.Transform.Position = new Vector3(Coord(random), 0.5f, Coord(random));
            var box = pad.AddComponent<BoxCollider>();
            box.Size = new Vector3(5f, 1f, 5f);
            box.IsTrigger = true;
        }
        for (var i = 0; i < DynamicCars; i++)
        {
            var car = Car("Car" + i, new Vector3(Coord(random), 0f, Coord(random)));
            car.AddComponent<Wander>().Random = random;
        }
        for (var i = 0; i < MovingCars; i++)
        {
            var centre = new Vector3(Coord(random), 0f, Coord(random));
            var car = Car("Mover" + i, centre);
            var mover = car.AddComponent<WaypointMover>();
            // The drawn point is the first corner of a square loop with sides of 12, not its
            // middle.
            mover.Points = new[] { centre, centre + new Vector3(0f, 0f, 12f), centre + new Vector3(12f, 0f, 12f), centre + new Vector3(12f, 0f, 0f) };
            mover.Speed = 8f;
        }
    }

    private static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static GameObject Car(string name, Vector3 at)
    {
        var car = new GameObject(name);
        car.Transform.Position = at;
        car.AddComponent<Rigidbody>().Mass = 1200f;
        var shell = car.AddComponent<BoxCollider>();
        shell.Size = new Vector3(1.9f, 1.5f, 4.4f);
        shell.Center = new Vector3(0f, 0.75f, 0f);
        // Each car also carries its own trigger, as the player car does.
        var sensor = car.AddComponent<BoxCollider>();
        sensor.Size = new Vector3(2.1f, 1.5f, 4.6f);
        sensor.Center = new Vector3(0f, 0.75f, 0f);
        sensor.IsTrigger = true;
        return car;
    }
}
