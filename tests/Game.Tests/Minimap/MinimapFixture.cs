/*
 * Builds the smallest scene in which the minimap runs, and places targets relative to the car.
 * Build registers Populate as the scene's content, and loading that scene runs it and fills the
 * fields, so they are usable only once Build has returned. Tests then add targets with TargetAt,
 * register them through the handler and step frames themselves.
 */
using Parkway.Game.Camera;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Minimap;

/// <summary>A player car with its rules, a 200 × 200 map panel around it and a marker template.</summary>
internal sealed class MinimapFixture
{
    public const float Frame = 1f / 60f;
    public GameObject Car = null!;
    public MiniMap Map = null!;
    public MapHandler Handler = null!;
    public GameObject PlayerMarker = null!;
    public GameObject Base = null!;

    public static MinimapFixture Build(float zoom = 1f, float carYaw = 0f)
    {
        var f = new MinimapFixture();
        EngineContext.Start(new[] { SceneBuilder.FromAction("Map", () => f.Populate(zoom, carYaw)) });
        // Set before the load, so that the scene's components first run in play.
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Engine.LoadSceneNow("Map");
        return f;
    }

    private void Populate(float zoom, float carYaw)
    {
        Car = new GameObject("PlayerCar");
        // Away from the origin, so that a map which forgot to subtract the car's position would
        // give wrong results.
        Car.Transform.Position = new Vector3(40f, 0f, -20f);
        Car.Transform.EulerAngles = new Vector3(0f, carYaw, 0f);
        Car.AddComponent<GAmeplayScript>();

        var canvas = UiBuilder.Canvas("Hud", 0);
        var panel = UiBuilder.Rect("MiniMap", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        Map = panel.GameObject.AddComponent<MiniMap>();
        Map.mf_zoomLevel = zoom;
        Base = UiBuilder.Fill("MapBase", panel.Transform).GameObject;
        PlayerMarker = UiBuilder.Rect("Player", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f)).GameObject;
        PlayerMarker.AddComponent<Blip>();
        var markers = UiBuilder.Fill("Markers", panel.Transform);
        var template = UiBuilder.Rect("Target", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, 6f)).GameObject;
        template.AddComponent<Blip>();
        // The template is hidden and sits outside the Markers parent, so it never counts among
        // that parent's children.
        template.SetActive(false);

        Handler = new GameObject("MapHandler").AddComponent<MapHandler>();
        Handler._TargetPrefab = template;
        Handler._PlayerUI = PlayerMarker;
        Handler._BaseUI = Base;
        Handler._parentTransform = markers.Transform;
    }

    /// <summary>A world object placed in the car's own frame: metres to its right and ahead.</summary>
    public GameObject TargetAt(float right, float ahead, float yawOffset = 0f, float height = 0f)
    {
        var t = Car.Transform;
        var go = new GameObject("Target");
        // With the car at yaw 90, a target 30 ahead lies along world x, at (70, 0, -20).
        go.Transform.Position = t.Position + t.Right * right + t.Forward * ahead + new Vector3(0f, height, 0f);
        go.Transform.EulerAngles = new Vector3(0f, t.EulerAngles.Y + yawOffset, 0f);
        return go;
    }

    public Blip MarkerOf(GameObject target)
    {
        Handler.InitilaizeMapDatas(new[] { target });
        // Registering appends, so the last marker belongs to the target just passed in.
        return Handler.Markers[^1].GetComponent<Blip>()!;
    }
}
