using Parkway.Content.Hud;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Sandbox;

/// <summary>
/// The HUD's drive controls, laid out as in a level: steering bottom-left, pedals bottom-right,
/// drive and reverse above the gas. The gear button talks to the car itself, since no level
/// HUD runs here.
/// </summary>
internal static class SandboxDriveControlsBuilder
{
    private static readonly Vector2 GearSize = new(130f, 130f);

    public static GearButton Build(Transform parent, VehicleController car)
    {
        var group = Fill("CarControls", parent);
        var t = group.Transform;

        CarControlsBuilder.SteeringAndPedals(t);

        var node = Node("Gear", t, BottomRight, new Vector2(-40f, 480f), new Vector2(130f, 290f));
        var gear = node.AddComponent<GearButton>();
        gear.Car = car;
        var drive = PressButton("Drive", node.Transform, "gear_drive_off", TopCentre, Vector2.Zero, GearSize, () => gear.ChangeGear(GearButton.Drive));
        var reverse = PressButton("Reverse", node.Transform, "gear_reverse_off", BottomCentre, Vector2.Zero, GearSize, () => gear.ChangeGear(GearButton.Reverse));
        // The lit face lies over the dim one; the gear button shows the one in use.
        gear.DriveSelected = Picture("Selected", drive.Transform, "gear_drive_on", Centre, Vector2.Zero, GearSize);
        gear.ReverseSelected = Picture("Selected", reverse.Transform, "gear_reverse_on", Centre, Vector2.Zero, GearSize);
        return gear;
    }
}
