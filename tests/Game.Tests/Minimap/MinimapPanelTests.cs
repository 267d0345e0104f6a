/*
 * Checks the minimap as MinimapBuilder assembles it, rather than the hand-made panel of the other
 * minimap tests. One scene holds a car at the origin, a target far out on both axes and the built
 * panel; after a few frames the test compares the camera's output with the displayed image, then
 * screen positions with the panel's rectangle.
 */
using Xunit;
using Parkway.Content.Minimap;
using Parkway.Game.Camera;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Minimap;

public sealed class MinimapPanelTests
{
    [Fact]
    public void The_built_panel_shows_the_map_camera_and_holds_a_far_target_in_its_corner()
    {
        MapHandler? handler = null;
        GameObject? car = null, far = null;
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("Map", () =>
            {
                car = new GameObject("PlayerCar");
                car.AddComponent<GAmeplayScript>();
                far = new GameObject("Far");
                far.Transform.Position = new Vector3(900f, 0f, 900f);
                handler = MinimapBuilder.Build(UiBuilder.Canvas("Hud", 0).Transform, new Vector2(36f, -150f));
            }),
        });
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // Fixed before the load, because the later checks read screen coordinates.
        Input.SetScreenSize(1920, 1080);
        Engine.LoadSceneNow("Map");
        Engine.Frame(1f / 60f);
        handler!.InitilaizeMapDatas(new[] { far! });
        Engine.Frame(1f / 60f);
        Engine.Frame(1f / 60f);

        Assert.Same(handler, MapHandler.Instance);
        var view = handler.GetComponentInChildren<RawImage>()!;
        // The full name is needed: within this namespace, plain Camera finds the namespace
        // Parkway.Game.Camera first.
        var camera = GameObject.FindObjectOfType<minimapcamara>()!.GetComponent<Parkway.Platform.Rendering.Camera>()!;
        Assert.True(camera.Orthographic);
        // The panel shows the live map only if it displays the very texture the camera renders
        // into.
        Assert.Same(camera.TargetTexture, view.Texture);
        // The map draws the roads and buildings, not the walkers or the street clutter.
        Assert.Equal(0, camera.CullingMask & (1 << Parkway.Content.World.RenderLayers.People));
        Assert.Equal(0, camera.CullingMask & (1 << Parkway.Content.World.RenderLayers.SmallProps));
        // Layer 0 must still be drawn, or an empty mask would pass the two checks above.
        Assert.NotEqual(0, camera.CullingMask & 1);

        var panel = handler.GetComponent<RectTransform>()!.GetScreenRect();
        var player = handler._PlayerUI!.GetComponent<RectTransform>()!.GetScreenPivot();
        var marker = handler.Markers[0].GetComponent<RectTransform>()!.GetScreenPivot();
        Assert.Equal(panel.Center.X, player.X, 1);
        Assert.Equal(panel.Center.Y, player.Y, 1);
        // At (900, 900) the target is past the edge on both axes, so its marker is held at the
        // maximum of each, the top right corner.
        Assert.Equal(panel.XMax, marker.X, 1);
        Assert.Equal(panel.YMax, marker.Y, 1);
    }
}
