using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.State;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>The display shown during play: timer, mission, pause, instruction, camera, signal lamps, tailing bar.</summary>
internal static class HudDisplayBuilder
{
    public static void Build(Transform root, UI_handlerScript hud, HudBuildContext ctx)
    {
        var group = Fill("HUDbuttons", root);
        hud.go_HUDbuttons = group;
        var t = group.Transform;

        var timer = Picture("TimerPlate", t, "plate_slice", TopCentre, new Vector2(0f, -24f), new Vector2(300f, 110f));
        hud.GameplayTimer = Label("Timer", timer.Transform, "00:00", 64f, Centre, Vector2.Zero, new Vector2(280f, 100f));

        // Missions run to two objectives' worth of text: the renderer wraps it inside the plate.
        var mission = Picture("MissionPlate", t, "plate_slice", TopLeft, new Vector2(24f, -24f), new Vector2(700f, 132f));
        hud.Gametask = Label("Mission", mission.Transform, "", 26f, Centre, Vector2.Zero, new Vector2(640f, 116f), TextAlignment.MiddleLeft, bold: false);

        var pause = PressButton("Pause", t, "round_orange", TopRight, new Vector2(-24f, -24f), new Vector2(140f, 140f),
            () => hud.OnButtonclick("Pause"), icon: "icon_pause");
        KeyBadge(KeyBindings.Caption(InputAction.Pause), pause.Transform, BottomRight);
        PressButton("Instruction", t, "round_blue", TopRight, new Vector2(-184f, -24f), new Vector2(140f, 140f),
            () => hud.OnButtonclick("Instruction"), icon: "icon_info");
        // By default the camera button toggles the driving views of the scene's camera modes.
        var onCamera = ctx.OnCameraButton ?? (() => CamaraSettings.Instance?.ChangeCamaraFunction());
        var camera = PressButton("Camera", t, "round_blue", TopRight, new Vector2(-344f, -24f), new Vector2(140f, 140f), onCamera, icon: "icon_camera");
        KeyBadge(KeyBindings.Caption(InputAction.ToggleCockpit), camera.Transform, BottomRight);

        hud.RedSignal = Picture("RedSignal", t, "signal_red", TopCentre, new Vector2(220f, -30f), new Vector2(96f, 96f));
        hud.Greensignal = Picture("Greensignal", t, "signal_green", TopCentre, new Vector2(220f, -30f), new Vector2(96f, 96f));
        hud.RedSignal.SetActive(false);
        hud.Greensignal.SetActive(false);
        SignalCountdown(t);

        // The tailing bar sits outside the button group: the display shows it only in tailing levels.
        var bar = Node("AIfollowBar", root, TopCentre, new Vector2(0f, -160f), new Vector2(820f, 110f));
        hud.go_AIfollowBar = bar;
        var gauge = Picture("NeedleBar", bar.Transform, "distance_bar", BottomCentre, Vector2.Zero, new Vector2(800f, 56f));
        gauge.Tag = Tags.NeedleBar;
        Picture("Needle", gauge.Transform, "needle", Centre, new Vector2(0f, 44f), new Vector2(44f, 40f));
        bar.SetActive(false);
    }

    /// <summary>Beside the indicator, the seconds left on the light ahead; its plate shows only with the indicator.</summary>
    private static void SignalCountdown(Transform t)
    {
        var holder = Node("SignalCountdown", t, TopCentre, new Vector2(326f, -30f), new Vector2(96f, 96f));
        var plate = Picture("CountdownPlate", holder.Transform, "plate_slice", Centre, Vector2.Zero, new Vector2(96f, 96f));
        var label = holder.AddComponent<SignalCountdownLabel>();
        label.Plate = plate;
        label.Target = Label("Seconds", plate.Transform, "", 58f, Centre, new Vector2(0f, 2f), new Vector2(90f, 90f));
        plate.SetActive(false);
    }
}
