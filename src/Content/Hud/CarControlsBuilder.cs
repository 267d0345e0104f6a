/*
 * Puts the driving controls on a canvas of their own and hands the handler the objects and sprites
 * it works with. Build makes the filled group first, because the hold buttons, the speed plate and
 * the gear pair all hang on its transform. The hold buttons bypass the handler and write their
 * pressed state to static members of OnScreenCarControls. The gear buttons go through it instead,
 * sending their name to OnButtonclick.
 */
using Parkway.Content.Sandbox;
using Parkway.Content.Sprites;
using Parkway.Game.Hud;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>The car controls on their own canvas: steering bottom-left, pedals bottom-right, drive and reverse above them.</summary>
internal static class CarControlsBuilder
{
    public static Canvas Build(Transform root, UI_handlerScript hud)
    {
        var group = Fill("CarControls", root);
        var canvas = group.AddComponent<Canvas>();
        // At -1 against the panels' 10, the controls sort below an open panel. Keep that order if
        // either constant changes.
        canvas.SortingOrder = HudBuilder.CarControlsSortingOrder;
        hud.go_CarControls = group;
        var t = group.Transform;

        SteeringAndPedals(t);
        SpeedPlate(t, hud);

        // The node is 290 high and each button 130, pinned to its top and bottom, which leaves a
        // gap of 30. It starts at 480, clear of the gas pedal, whose top is at 40 + 290 = 330.
        var gear = Node("Gear", t, BottomRight, new Vector2(-40f, 480f), new Vector2(130f, 290f));
        gear.AddComponent<GearButton>();
        hud.GearButtonRef = gear.GetComponent<GearButton>();
        hud._goDrive = PressButton("Drive", gear.Transform, "gear_drive_on", TopCentre, Vector2.Zero, new Vector2(130f, 130f),
            () => hud.OnButtonclick("Drive")).GameObject;
        hud._goReverce = PressButton("Reverse", gear.Transform, "gear_reverse_off", BottomCentre, Vector2.Zero, new Vector2(130f, 130f),
            () => hud.OnButtonclick("Reverse")).GameObject;
        // Both faces of each button are handed over. The buttons above start with drive lit and
        // reverse unlit, so the starting gear and these sprites have to be kept in step.
        hud.SActivedrive = UiSprites.Get("gear_drive_on");
        hud.SdisDrive = UiSprites.Get("gear_drive_off");
        hud.SActivereverse = UiSprites.Get("gear_reverse_on");
        hud.SdisReverse = UiSprites.Get("gear_reverse_off");
        return canvas;
    }

    /// <summary>The hold buttons every drivable scene lays out the same way: steering bottom-left, pedals bottom-right.</summary>
    internal static void SteeringAndPedals(Transform t)
    {
        var left = HoldButton("SteerLeft", t, "steer_left", BottomLeft, new Vector2(40f, 40f), new Vector2(230f, 230f), held => OnScreenCarControls.SteerLeft = held);
        var right = HoldButton("SteerRight", t, "steer_right", BottomLeft, new Vector2(300f, 40f), new Vector2(230f, 230f), held => OnScreenCarControls.SteerRight = held);
        // Offsets run from the right edge to the control's own right side: gas covers 40 to 200,
        // brake 230 to 430, and the speed plate starts at 450. Widening one means moving those to
        // its left.
        var brake = HoldButton("Brake", t, "pedal_brake", BottomRight, new Vector2(-230f, 40f), new Vector2(200f, 200f), held => OnScreenCarControls.Brake = held);
        var gas = HoldButton("Gas", t, "pedal_gas", BottomRight, new Vector2(-40f, 40f), new Vector2(160f, 290f), held => OnScreenCarControls.Gas = held);
        KeyBadge(BadgeKeys(InputAction.SteerLeft), left.Transform, BottomCentre);
        KeyBadge(BadgeKeys(InputAction.SteerRight), right.Transform, BottomCentre);
        KeyBadge(BadgeKeys(InputAction.Brake), brake.Transform, BottomCentre);
        KeyBadge(BadgeKeys(InputAction.Throttle), gas.Transform, BottomCentre);
    }

    /// <summary>The speed in km/h, left of the brake pedal where the eye goes when braking for a slot.</summary>
    private static void SpeedPlate(Transform t, UI_handlerScript hud)
    {
        var plate = Picture("SpeedPlate", t, "plate_slice", BottomRight, new Vector2(-450f, 40f), new Vector2(200f, 130f));
        var speed = Label("Speed", plate.Transform, "0", 64f, TopCentre, new Vector2(0f, -6f), new Vector2(190f, 80f));
        Label("Unit", plate.Transform, "km/h", 26f, BottomCentre, new Vector2(0f, 8f), new Vector2(190f, 36f), bold: false);
        var readout = plate.AddComponent<SpeedReadout>();
        readout.Speed = speed;
        // A delegate, not the vehicle itself, so a car given to the handler after the HUD is built
        // is still found.
        readout.FindCar = () => hud.PlayerVehicle;
    }

    /// <summary>Every key of the action, side by side: "← A".</summary>
    private static string BadgeKeys(InputAction action)
    {
        // An action with no keys yields an empty string, and KeyBadge then falls back to its least
        // width, 46 × 1.2 = 55.2.
        var keys = KeyBindings.Keys(action);
        var names = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++) names[i] = KeyBindings.NameOf(keys[i]);
        return string.Join(' ', names);
    }
}
