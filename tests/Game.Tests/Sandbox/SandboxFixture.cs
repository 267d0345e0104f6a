using Parkway.Content;
using Parkway.Content.Sandbox;
using Xunit;

namespace Parkway.Game.Tests.Sandbox;

/// <summary>The real test ground from the build list on a 1920×1080 screen, stepped at 60 frames a second.</summary>
internal sealed class SandboxFixture
{
    public const float Dt = 1f / 60f;

    public VehicleController Car { get; }
    public SpeedReadout Readout { get; }

    private SandboxFixture(VehicleController car, SpeedReadout readout)
    {
        Car = car;
        Readout = readout;
    }

    public static SandboxFixture Open()
    {
        EngineContext.Start(GameSetup.BuildList);
        Input.SetScreenSize(1920, 1080);
        Engine.LoadSceneNow("Sandbox");
        Engine.Frame(Dt);
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var readout = GameObject.FindObjectOfType<SpeedReadout>()!;
        Assert.NotNull(readout);
        return new SandboxFixture(car, readout);
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++) Engine.Frame(Dt);
    }

    public static RectTransform Control(string name) =>
        GameObject.Find("SandboxHud/CarControls/" + name)!.GetComponent<RectTransform>()!;

    public static Vector2 CentreOf(string name)
    {
        var rect = Control(name).GetScreenRect();
        return rect.Min + rect.Size * 0.5f;
    }

    /// <summary>Distance travelled along the car's nose as it stood at the start: negative is backwards.</summary>
    public float Advance(Vector3 from, Vector3 startForward) => Vector3.Dot(Car.Transform.Position - from, startForward);
}
