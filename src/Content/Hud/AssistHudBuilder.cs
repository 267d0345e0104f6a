using Parkway.Content.Sounds;
using Parkway.Content.Sprites;
using Parkway.Game.Assist;
using Parkway.Game.Assist.Ghost;
using Parkway.Game.Assist.Replay;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>
/// The driving aids on a world scene's HUD: the bumper sensors with their beeps and the arc of
/// bars round a small car (bottom, left of centre, clear of the car in the chase view), and the
/// guide lines on the road.
/// </summary>
internal static class AssistHudBuilder
{
    public static readonly Vector2 ArcPosition = new(-300f, 24f);
    public static readonly Vector2 ArcSize = new(200f, 262f);

    public static void Build(Transform root)
    {
        var assist = new GameObject("DrivingAids");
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

        var holder = Node("SensorArc", root, BottomCentre, ArcPosition, ArcSize);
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
                image.Sprite = SensorArcSprites.Bar(rear, column, ring);
                image.RaycastTarget = false;
                image.Color = SensorArcView.Unlit;
                view.Bars[ray * SensorArcView.Rings + ring] = image;
            }
        }
        var icon = Node("Car", display.Transform, Centre, Vector2.Zero, new Vector2(42f, 78f));
        var car = icon.AddComponent<Image>();
        car.Sprite = SensorArcSprites.Car();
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

    /// <summary>"Watch" under the failed panel's window: the last seconds before the failure, from above.</summary>
    public static void WatchButton(GameObject failedPanel)
    {
        var holder = Node("WatchOffer", failedPanel.Transform, Centre, new Vector2(0f, -350f), new Vector2(320f, 110f));
        var button = PressButton("Watch", holder.Transform, "button_blue", Centre, Vector2.Zero, new Vector2(320f, 110f),
            () => ReplayPlayer.Instance?.Watch(), icon: "icon_play", caption: "WATCH").GameObject;
        holder.AddComponent<WatchOffer>().Button = button;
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
