using Parkway.Content.Sprites;
using Parkway.Content.World;
using Parkway.Game.Camera;
using Parkway.Game.State;

namespace Parkway.Content.Minimap;

/// <summary>
/// The heading-up minimap of a world scene: a top-down camera drawing into a texture, the panel
/// that shows it with the player's arrow at its centre, the marker template and the handler that
/// puts the level's targets on it.
/// </summary>
public static class MinimapBuilder
{
    public const float PanelSize = 300f;
    /// <summary>Panel pixels per metre: the panel shows 120 m across.</summary>
    public const float Zoom = 2.5f;
    private const float CameraHeight = 90f;
    private const int TextureSize = 256;
    private const float FrameMargin = 12f;
    private const float PlateInset = 6f;
    private const float PlateCornerRadius = 42f;
    private static readonly Color TargetColour = new(1f, 0.78f, 0.1f);
    private static readonly Color PlayerColour = new(0.2f, 0.85f, 1f);
    private static readonly Color GroundColour = new(0.3f, 0.36f, 0.3f);

    /// <summary>Builds the map camera in the scene and the panel at the top left of the HUD.</summary>
    public static MapHandler Build(Transform hudRoot, Vector2 position)
    {
        var texture = BuildCamera();

        var panel = UiBuilder.Rect("MiniMap", hudRoot, new Vector2(0f, 1f), position, new Vector2(PanelSize, PanelSize));
        // Markers sit about the panel's centre and the map holds them inside its own rect, so
        // the pivot must be that centre too; the position still names the top-left corner.
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = position + new Vector2(PanelSize / 2f, -PanelSize / 2f);
        var map = panel.GameObject.AddComponent<MiniMap>();
        map.mf_zoomLevel = Zoom;

        // The framed base hides as one piece with the view it holds.
        var frame = UiBuilder.Image("MapBase", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelSize + FrameMargin * 2f, PanelSize + FrameMargin * 2f), Color.White, UiSprites.Get("plate_slice"));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var baseUi = frame.GameObject;
        var raw = UiBuilder.Rect("MapView", baseUi.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelSize, PanelSize)).GameObject.AddComponent<RawImage>();
        raw.Texture = texture;
        raw.RaycastTarget = false;
        // The plate's rounded body sits 6 px in with a 42 px radius; the picture, 12 px in, follows that arc.
        raw.CornerRadius = PlateCornerRadius - (FrameMargin - PlateInset);

        var markers = UiBuilder.Fill("Markers", panel.Transform);
        var template = Marker("Target", panel.Transform, 12f, TargetColour, null);
        template.GetComponent<Blip>()!.mb_lockRotation = true;
        template.SetActive(false);
        // The player's arrow turns with nothing: it tracks the map's own centre.
        var player = Marker(ObjectNames.PlayerBlip, panel.Transform, 18f, PlayerColour, UiSprites.Get("pointer_up"));

        var handler = panel.GameObject.AddComponent<MapHandler>();
        handler._TargetPrefab = template;
        handler._PlayerUI = player;
        handler._BaseUI = baseUi;
        handler._parentTransform = markers.Transform;
        panel.GameObject.AddComponent<MinimapTargets>();
        return handler;
    }

    private static RenderTexture BuildCamera()
    {
        var go = new GameObject("MinimapCamera");
        go.Transform.Position = new Vector3(0f, CameraHeight, 0f);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = PanelSize / Zoom / 2f;
        camera.NearClip = 1f;
        camera.FarClip = CameraHeight + 20f;
        camera.Depth = -10f;
        camera.ClearColor = GroundColour;
        // A top-down map is roads and buildings; walkers and lamps are specks on it.
        camera.CullingMask = ~RenderLayers.ClutterMask;
        camera.TargetTexture = new RenderTexture(TextureSize, TextureSize);
        var follow = go.AddComponent<minimapcamara>();
        follow.mfCamraHeight = CameraHeight;
        follow._mfSpeed = 12f;
        return camera.TargetTexture;
    }

    /// <summary>Marker sizes are in metres: the marker is scaled by the zoom.</summary>
    private static GameObject Marker(string name, Transform panel, float pixels, Color colour, Sprite? sprite)
    {
        var image = UiBuilder.Image(name, panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(pixels / Zoom, pixels / Zoom), colour, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = sprite != null;
        image.GameObject.AddComponent<Blip>();
        return image.GameObject;
    }
}
