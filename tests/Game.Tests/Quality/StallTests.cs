/*
 * Builds a small scene with a trigger at 15 m and a wall at 30 m, and sends a car along Z through
 * three stalled frames. The trigger must be entered once and the car must end with its nose at the
 * wall, which shows that the shortened frames still simulate the whole path.
 */
using Xunit;

namespace Parkway.Game.Tests.Quality;

/// <summary>A two-second frame (the machine stalled) is cut to a third of a second of fixed steps: nothing is skipped.</summary>
public sealed class StallTests
{
    /// <summary>
    /// 200 km/h in metres per second, about 55.6.
    /// </summary>
    private const float TopSpeed = 200f / 3.6f;
    private const float MarkerZ = 15f, MarkerDepth = 2f;
    private const float WallZ = 30f, WallDepth = 1f;

    private sealed class FullThrottle : Behaviour
    {
        /// <summary>
        /// Setting the speed anew on each fixed step means the car does not coast to a stop: only
        /// the wall can hold it.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, TopSpeed);
    }

    private sealed class EntryCounter : Behaviour
    {
        public int Entries;
        protected override void OnTriggerEnter(Collider other) => Entries++;
    }

    [Fact]
    public void CarAtTopSpeedThroughStalledFramesMeetsTheMarkerAndStopsAtTheWall()
    {
        // Filled in by the scene action, so both are read only after the scene has loaded.
        EntryCounter? marker = null;
        GameObject? car = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("Stall", () =>
        {
            var line = new GameObject("EndLine");
            line.Transform.Position = new Vector3(0f, 0.5f, MarkerZ);
            var box = line.AddComponent<BoxCollider>();
            box.Size = new Vector3(12f, 1f, MarkerDepth);
            box.IsTrigger = true;
            marker = line.AddComponent<EntryCounter>();

            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, WallZ);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, WallDepth);

            car = new GameObject("Car");
            var body = car.AddComponent<Rigidbody>();
            body.Mass = 1200f;
            body.IsBullet = true;
            var shell = car.AddComponent<BoxCollider>();
            shell.Size = new Vector3(1.9f, 1.5f, 4.4f);
            shell.Center = new Vector3(0f, 0.75f, 0f);
            car.AddComponent<FullThrottle>();
        }) });
        Engine.LoadSceneNow("Stall");

        // Cut to a third of a second, a frame moves the car about 18.5 m; three would take it 55
        // m, well past the wall if nothing stopped it.
        Engine.Frame(2f);
        Assert.Equal(1f / 3f, Time.DeltaTime, 4);
        Engine.Frame(2f);
        Engine.Frame(2f);

        Assert.Equal(1, marker!.Entries);
        // 2.2 is half the 4.4 m shell, from its centre to the nose.
        var nose = car!.Transform.Position.Z + 2.2f;
        // The wall's near face is at 29.5, so the nose may rest between 29.0 and 29.55.
        Assert.InRange(nose, WallZ - WallDepth / 2f - 0.5f, WallZ - WallDepth / 2f + 0.05f);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
