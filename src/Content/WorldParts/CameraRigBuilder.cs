using Parkway.Content.Hud;
using Parkway.Content.Levels;
using Parkway.Content.World;
using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.State;
using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Content.WorldParts;

/// <summary>
/// The driving camera: a root tagged "CamaraParent" with the view modes, a follow rig that
/// rides on the player car, the pivot the views move (with the touch orbit and the main
/// camera) and the six view markers beside it; the rear-view mirror draws through its own
/// camera into a picture at the top of the screen.
/// </summary>
public static class CameraRigBuilder
{
    private const int MirrorWidth = 384;
    private const int MirrorHeight = 112;
    /// <summary>The mirror frame's top below the screen's top, in reference pixels: clear of the mission plate.</summary>
    private const float MirrorTop = 168f;
    private static readonly Vector3 ThirdPerson = new(0f, 3.4f, -7.6f);

    public static RenderCamera Build(Pose start, Canvas? hudCanvas = null, Image? cockpitView = null)
    {
        var root = new GameObject("CamaraParent") { Tag = Tags.CameraRig };
        var follow = new GameObject("CameraRig");
        follow.Transform.SetParent(root.Transform, false);
        follow.Transform.Position = start.Position;
        follow.Transform.Rotation = start.Rotation;
        var rig = follow.AddComponent<FollowCameraRig>();
        rig.Distance = 0f;
        rig.Height = 0f;
        rig.PositionSmoothing = 12f;
        rig.RotationSmoothing = 5f;

        // The look-around turn sits between rig and pivot, so the views' poses stay as they are.
        var look = new GameObject("LookAround");
        look.Transform.SetParent(follow.Transform, false);
        look.AddComponent<LookAround>();
        var pivot = new GameObject("Pivot");
        pivot.Transform.SetParent(look.Transform, false);
        pivot.Transform.LocalPosition = ThirdPerson;
        pivot.Transform.LocalRotation = GameMath.Euler(13f, 0f, 0f);
        var camera = MainCamera(pivot.Transform);
        pivot.AddComponent<CameraTouchMovementControl>();

        Marker(follow.Transform, "gTPS", ThirdPerson, new Vector3(13f, 0f, 0f));
        // Above every body's bonnet line, so the eye is never inside the car's lower box.
        Marker(follow.Transform, "gFPS", new Vector3(-0.36f, 1.32f, 0.05f), new Vector3(5f, 0f, 0f));
        Marker(follow.Transform, "TopViewCamera", new Vector3(0f, 21f, -6f), new Vector3(70f, 0f, 0f));
        Marker(follow.Transform, "PPC", new Vector3(7.5f, 2.6f, 6.5f), new Vector3(12f, 228f, 0f));
        Marker(follow.Transform, "RVC", new Vector3(0f, 6.2f, -1.2f), new Vector3(52f, 180f, 0f));

        var canvas = hudCanvas ?? UiBuilder.Canvas("CameraCanvas", 0);
        var hud = hudCanvas?.GetComponent<UI_handlerScript>();
        Mirror(follow.Transform, canvas.Transform, hud?.go_AIfollowBar?.GetComponent<RectTransform>());
        var settings = root.AddComponent<CamaraSettings>();
        settings.gPivot = pivot;
        settings.gParentCAm = follow;
        settings.CockpitView = cockpitView;
        // With a HUD the view buttons join its button group, so they hide with it behind panels.
        var buttons = hud?.go_HUDbuttons?.Transform ?? canvas.Transform;
        ViewButtons(buttons, includeToggle: hudCanvas == null);
        return camera;
    }

    private static RenderCamera MainCamera(Transform pivot)
    {
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.SetParent(pivot, false);
        var camera = cam.AddComponent<RenderCamera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.2f;
        camera.FarClip = 320f;
        camera.ClearColor = new Color(0.62f, 0.76f, 0.92f);
        camera.Sky = true;
        RenderLayers.CullClutter(camera, RenderLayers.MainPeopleDistance, RenderLayers.MainSmallPropsDistance);
        cam.AddComponent<CameraRenderingScript>();
        return camera;
    }

    private static void Marker(Transform parent, string tag, Vector3 at, Vector3 euler)
    {
        var m = new GameObject(tag) { Tag = tag };
        m.Transform.SetParent(parent, false);
        m.Transform.LocalPosition = at;
        m.Transform.LocalEulerAngles = euler;
    }

    /// <summary>
    /// The mirror object rides on the car looking back; its camera draws into a texture that the
    /// picture shows, and the picture comes and goes with the object (only the cockpit shows it).
    /// </summary>
    private static void Mirror(Transform rig, Transform canvas, RectTransform? beneath)
    {
        var mirror = new GameObject("RearMirror") { Tag = Tags.Mirror };
        mirror.Transform.SetParent(rig, false);
        // Just behind the longest tail, so the picture shows the road and not the car's own body.
        mirror.Transform.LocalPosition = new Vector3(0f, 1.3f, -3f);
        mirror.Transform.LocalEulerAngles = new Vector3(3f, 180f, 0f);
        var texture = new RenderTexture(MirrorWidth, MirrorHeight);
        var cam = mirror.AddComponent<RenderCamera>();
        cam.TargetTexture = texture;
        cam.FieldOfView = 32f;
        cam.NearClip = 0.3f;
        cam.FarClip = 140f;
        cam.Depth = -10f;
        RenderLayers.CullClutter(cam, RenderLayers.MirrorPeopleDistance, RenderLayers.MirrorSmallPropsDistance);
        cam.ClearColor = new Color(0.62f, 0.76f, 0.92f);
        cam.Sky = true;

        // Under the display's top row (mission, timer, lamps), so it hides none of them.
        var size = new Vector2(MirrorWidth * 1.5f + 16f, MirrorHeight * 1.5f + 16f);
        var frame = UiBuilder.Image("MirrorFrame", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -MirrorTop), size, new Color(0.08f, 0.08f, 0.09f));
        var picture = UiBuilder.Fill("MirrorPicture", frame.Transform);
        picture.SizeDelta = new Vector2(-16f, -16f);
        picture.GameObject.AddComponent<RawImage>().Texture = texture;
        var shown = mirror.AddComponent<MirrorPicture>();
        shown.Picture = frame.GameObject;
        shown.Beneath = beneath;
        // The tailing bar's top goes a little under the mirror's bottom.
        if (beneath != null) shown.Drop = MirrorTop + size.Y + 12f + beneath.AnchoredPosition.Y;
    }

    /// <summary>
    /// The three-view cycle, a round button like the HUD's with its key on it; without a HUD
    /// the third-person/cockpit toggle too. With a HUD it stands under the info button.
    /// </summary>
    private static void ViewButtons(Transform canvas, bool includeToggle)
    {
        var size = new Vector2(140f, 140f);
        var cycle = UiFactory.PressButton("ViewCycle", canvas, "round_blue", UiFactory.TopRight,
            includeToggle ? new Vector2(-24f, -24f) : new Vector2(-184f, -204f), size,
            () => CamaraSettings.Instance?.ChangeCameraAngle(), icon: "icon_views");
        UiFactory.KeyBadge(KeyBindings.Caption(InputAction.CycleView), cycle.Transform, UiFactory.BottomRight);
        if (!includeToggle) return;
        var toggle = UiFactory.PressButton("Camera", canvas, "round_blue", UiFactory.TopRight, new Vector2(-184f, -24f), size,
            () => CamaraSettings.Instance?.ChangeCamaraFunction(), icon: "icon_camera");
        UiFactory.KeyBadge(KeyBindings.Caption(InputAction.ToggleCockpit), toggle.Transform, UiFactory.BottomRight);
    }
}
