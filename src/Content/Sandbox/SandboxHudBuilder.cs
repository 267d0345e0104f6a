using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Sandbox;

/// <summary>The test ground's screen: speed and gear at the top, a key hint at the bottom, the drive controls over it.</summary>
public static class SandboxHudBuilder
{
    /// <summary>The test ground's key line, from the key table, so a rebound key is the one it names.</summary>
    public static string Hint =>
        KeyBindings.Describe(InputAction.Throttle, InputAction.SteerLeft, InputAction.Brake, InputAction.SteerRight) + " drive · "
        + KeyBindings.Caption(InputAction.Handbrake) + " handbrake · " + KeyBindings.Caption(InputAction.FullScreen) + " full screen";
    private static readonly Color HintColor = new(1f, 1f, 1f, 0.85f);

    public static SpeedReadout Build(VehicleController car)
    {
        var canvas = UiBuilder.Canvas("SandboxHud", 0);
        var t = canvas.Transform;
        canvas.GameObject.AddComponent<NoKeyboardFocus>();

        var plate = Picture("SpeedPlate", t, "plate_slice", TopCentre, new Vector2(0f, -24f), new Vector2(300f, 160f));
        var speed = Label("Speed", plate.Transform, "0", 96f, TopCentre, new Vector2(0f, -8f), new Vector2(280f, 100f));
        Label("Unit", plate.Transform, "km/h", 30f, BottomCentre, new Vector2(0f, 12f), new Vector2(280f, 36f), bold: false);

        var gearPlate = Picture("GearPlate", t, "plate_slice", TopCentre, new Vector2(230f, -24f), new Vector2(130f, 160f));
        var gear = Label("GearLabel", gearPlate.Transform, SpeedReadout.DriveLabel, 84f, Centre, Vector2.Zero, new Vector2(120f, 140f));

        // Between the steering pads and the pedals.
        var hint = Label("Hint", t, Hint, 28f, BottomCentre, new Vector2(0f, 20f), new Vector2(840f, 44f), bold: false);
        hint.Color = HintColor;

        SandboxDriveControlsBuilder.Build(t, car);

        var readout = canvas.GameObject.AddComponent<SpeedReadout>();
        readout.Car = car;
        readout.Speed = speed;
        readout.Gear = gear;
        return readout;
    }
}
