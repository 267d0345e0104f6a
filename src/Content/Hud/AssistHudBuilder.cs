using Parkway.Content.Sounds;
using Parkway.Content.Sprites;
using Parkway.Game.Assist;
using Parkway.Game.Assist.Ghost;
using Parkway.Game.Assist.Replay;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>
/// The driving aids on a world scene's HUD: the bumper sensors with their beeps and the arc of
/// bars round a small car, and the guide lines on the road. The arc stands over the steering
/// arrows, under the minimap: clear of the car in the chase view and of the cockpit's wheel and
/// dial, and the reference layout keeps that room at every window shape.
/// </summary>
internal static class AssistHudBuilder
{
    // Bottom left corner: centred over the two steering arrows (40 to 530 across, 270 high), below the minimap (584 up).
    public static readonly Vector2 ArcPosition = new(185f, 290f);
    public static readonly Vector2 ArcSize = new(200f, 262f);
    public const string WatchHint = "See your last seconds again, from above";
    public const string ReplayTitle = "REPLAY";
    private const string AidsName = "DrivingAids";

    public static void Build(Transform root)
    {
        var assist = new GameObject(AidsName);
        assist.Transform.SetParent(root, false);
        var sensors = assist.AddComponent<ParkingSensors>();
        var beeper = assist.AddComponent<SensorBeeper>();
        beeper.Sensors = sensors;
        beeper.Beep = Source(assist, SoundLibrary.SensorBeep, loop: false);
        beeper.Tone = Source(assist, SoundLibrary.SensorTone, loop: true);
        assist.AddComponent<GuideLines>();
        var recorder = assist.AddComponent<ReplayRecorder>();
        assist.AddComponent<ReplayPlayer>().Recorder = recorder;
        assist.AddComponent<GhostRun>();

        var holder = Node("SensorArc", root, BottomLeft, ArcPosition, ArcSize);
        var view = holder.AddComponent<SensorArcView>();
        view.Sensors = sensors;
        var display = Fill("Display", holder.Transform);
        view.Display = display;
        view.Bars = new Image?[ParkingSensors.RayCount * SensorArcView.Rings];
        var half = new Vector2(ArcSize.X, ArcSize.X * SensorArcSprites.HalfHeight / SensorArcSprites.Width);
        for (var ray = 0; ray < ParkingSensors.RayCount; ray++)
        {
            var rear = ray >= ParkingSensors.PerBumper;
            var column = ray % ParkingSensors.PerBumper;
            for (var ring = 0; ring < SensorArcView.Rings; ring++)
            {
                var bar = Node($"Bar{ray}{ring}", display.Transform, Centre, new Vector2(0f, rear ? -half.Y * 0.5f : half.Y * 0.5f), half);
                var image = bar.AddComponent<Image>();
                image.Sprite = UiSprites.Get(SensorArcSprites.BarName(rear, column, ring));
                image.RaycastTarget = false;
                image.Color = SensorArcView.Unlit;
                view.Bars[ray * SensorArcView.Rings + ring] = image;
            }
        }
        var icon = Node("Car", display.Transform, Centre, Vector2.Zero, new Vector2(42f, 78f));
        var car = icon.AddComponent<Image>();
        car.Sprite = UiSprites.Get(SensorArcSprites.CarName);
        car.RaycastTarget = false;
        display.SetActive(false);
    }

    /// <summary>The parking grade under the completed panel's scores, popping in with them.</summary>
    public static void GradeLine(GameObject completedPanel)
    {
        var scores = completedPanel.Transform.Find("Scores") ?? completedPanel.Transform;
        var line = Label("ParkingGrade", scores, "", 32f, Centre, new Vector2(0f, -120f), new Vector2(1100f, 50f), bold: false);
        line.GameObject.AddComponent<ParkingGradeLine>().Target = line;
    }

    /// <summary>
    /// "Watch" under the failed panel's window: the last seconds before the failure, from above.
    /// A line under it says so, as the word alone could mean a video or the level's intro.
    /// </summary>
    public static void WatchButton(GameObject failedPanel)
    {
        var holder = Node("WatchOffer", failedPanel.Transform, Centre, new Vector2(0f, -390f), new Vector2(760f, 190f));
        var button = PressButton("Watch", holder.Transform, "button_blue", TopCentre, Vector2.Zero, new Vector2(320f, 110f),
            () => ReplayPlayer.Instance?.Watch(), icon: "icon_play", caption: "WATCH").GameObject;
        var hint = Label("WatchHint", holder.Transform, WatchHint, 30f, BottomCentre, Vector2.Zero, new Vector2(760f, 64f), bold: false).GameObject;
        var offer = holder.AddComponent<WatchOffer>();
        offer.Button = button;
        offer.Hint = hint;
        ReplayCaption(failedPanel.Transform.Parent!);
    }

    /// <summary>At the top while the replay plays, over the panels' layer: what this is, why it ended and the key that skips it.</summary>
    private static void ReplayCaption(Transform panels)
    {
        var plate = Picture("ReplayCaption", panels, "plate_slice", TopCentre, new Vector2(0f, -24f), new Vector2(760f, 124f));
        Label("Title", plate.Transform, ReplayTitle, 40f, TopCentre, new Vector2(0f, -8f), new Vector2(400f, 56f));
        Label("Skip", plate.Transform, KeyBindings.Caption(InputAction.Pause) + " skips", 24f, TopRight, new Vector2(-24f, -14f), new Vector2(150f, 44f),
            TextAlignment.MiddleRight, bold: false);
        var cause = Label("Cause", plate.Transform, "", 28f, BottomCentre, new Vector2(0f, 10f), new Vector2(720f, 46f), bold: false);
        cause.Color = HudPanelsBuilder.WarningColor;
        var player = panels.Root.Find(AidsName)?.GameObject.GetComponent<ReplayPlayer>();
        plate.SetActive(false);
        if (player == null) return;
        player.Caption = plate;
        player.CaptionCause = cause;
    }

    private static AudioSource Source(GameObject on, AudioClip clip, bool loop)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Channel = AudioChannel.Effects;
        return source;
    }
}
