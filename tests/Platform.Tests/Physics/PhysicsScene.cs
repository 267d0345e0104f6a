using Xunit;

namespace Parkway.Platform.Tests.Physics;

/// <summary>A blank loaded scene to build physics fixtures in, stepped at 60 frames a second.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public static void Start(Action? build = null)
    {
        EngineContext.Start(new[] { SceneBuilder.FromAction("Physics", build ?? (() => { })) });
        Assert.True(Engine.LoadSceneNow("Physics"));
    }

    public static void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Frame(Frame);
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A car-sized dynamic body whose volume sits on a child, as car templates have it.</summary>
    public static Rigidbody Car(Vector3 position, Vector3? size = null)
    {
        var car = new GameObject("Car");
        car.Transform.Position = position;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(car.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        shell.AddComponent<BoxCollider>().Size = size ?? new Vector3(1.9f, 1.5f, 4.4f);
        return rb;
    }
}
