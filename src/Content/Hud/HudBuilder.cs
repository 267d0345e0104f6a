using Parkway.Content.Minimap;
using Parkway.Content.Widgets;
using Parkway.Game.Audio;
using Parkway.Game.Hud;

namespace Parkway.Content.Hud;

/// <summary>
/// Builds a world scene's heads-up display in the scene being built and wires every object
/// that <see cref="UI_handlerScript"/> holds. The root "HUD" is a 1920×1080 reference canvas;
/// the camera modes find the car controls through the handler, but need the cockpit image handed to them.
/// </summary>
public static class HudBuilder
{
    public const int CarControlsSortingOrder = -1;
    public const int PanelsSortingOrder = 10;

    public static HudBuildResult Build(HudBuildContext ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        var root = new GameObject(ctx.Name);
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>().Stretch();
        var hud = root.AddComponent<UI_handlerScript>();
        // Every world scene keeps the player's sound choice from the scene before.
        root.AddComponent<AudioListenerCheck>();

        var cockpit = UiFactory.Fill("CockpitView", root.Transform);
        var cockpitImage = UiFactory.AddImage(cockpit, "cockpit");
        cockpitImage.Enabled = false;
        CockpitParts(cockpit.Transform, cockpitImage);

        HudDisplayBuilder.Build(root.Transform, hud, ctx);
        // Under the mission plate, which grows to three lines.
        MinimapBuilder.Build(root.Transform, new Vector2(36f, -184f));
        var controls = CarControlsBuilder.Build(root.Transform, hud);
        AssistHudBuilder.Build(root.Transform);

        var panels = UiFactory.Fill("Panels", root.Transform);
        panels.AddComponent<Canvas>().SortingOrder = PanelsSortingOrder;
        var tutorial = TutorialOverlayBuilder.Build(panels.Transform, hud);
        HudPanelsBuilder.BuildInstruction(panels.Transform, hud);
        HudPanelsBuilder.BuildPause(panels.Transform, hud);
        HudPanelsBuilder.BuildFailed(panels.Transform, hud);
        AssistHudBuilder.WatchButton(hud._goLevelfailed!);
        HudPanelsBuilder.BuildCompleted(panels.Transform, hud);
        AssistHudBuilder.GradeLine(hud.go_Levelcompleted!);
        HudPanelsBuilder.BuildContinueOffer(panels.Transform, hud);
        WidgetDecorations.AddFrameCounter(root.Transform);

        return new HudBuildResult
        {
            Root = root,
            Handler = hud,
            Tutorial = tutorial,
            CarControlsCanvas = controls,
            CockpitView = cockpitImage,
        };
    }

    /// <summary>Speedometer and steering wheel in front of the driver, over the dashboard.</summary>
    private static void CockpitParts(Transform cockpit, Image view)
    {
        var dial = UiFactory.Picture("CockpitDial", cockpit, "cockpit_dial", UiFactory.BottomCentre, new Vector2(0f, 350f), new Vector2(240f, 240f));
        var needle = UiFactory.Picture("CockpitNeedle", cockpit, "cockpit_needle", UiFactory.BottomCentre, new Vector2(0f, 350f), new Vector2(240f, 240f));
        var wheel = UiFactory.Picture("CockpitWheel", cockpit, "cockpit_wheel", UiFactory.BottomCentre, new Vector2(0f, 60f), new Vector2(640f, 640f));
        var instruments = cockpit.GameObject.AddComponent<CockpitInstruments>();
        instruments.View = view;
        instruments.Parts = new[] { dial.GetComponent<Image>()!, needle.GetComponent<Image>()!, wheel.GetComponent<Image>()! };
        instruments.Needle = needle.Transform;
        instruments.Wheel = wheel.Transform;
        foreach (var part in instruments.Parts)
        {
            part.Enabled = false;
            // Turned about their middles: the positions above are the middles.
            part.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        }
    }
}
