/*
 * Checks the minimap's arithmetic and its marker bookkeeping on the small scene that
 * MinimapFixture builds. Targets are placed in the car's own frame, so an expected panel position
 * is simply right and ahead times the zoom, whatever the car's yaw. Map, markers and camera take
 * up changes when a frame runs, so a test sets its inputs, steps Engine.Frame and only then reads
 * the result.
 */
using Xunit;
using Parkway.Game.Camera;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Minimap;

public sealed class MiniMapTests
{
    [Theory]
    // car yaw, target right, ahead, zoom → panel x, y
    [InlineData(0f, 0f, 30f, 1f, 0f, 30f)]
    [InlineData(0f, 25f, 0f, 1f, 25f, 0f)]
    [InlineData(0f, 10f, 20f, 2f, 20f, 40f)]
    [InlineData(90f, 0f, 30f, 2f, 0f, 60f)]
    [InlineData(90f, 25f, 0f, 1f, 25f, 0f)]
    [InlineData(-135f, -15f, 5f, 2f, -30f, 10f)]
    public void Targets_land_heading_up_around_the_car_and_scale_with_the_zoom(float yaw, float right, float ahead, float zoom, float x, float y)
    {
        var f = MinimapFixture.Build(zoom, yaw);
        // The height of 7 must not leak into either panel axis. In the last row the target is 15 m
        // left and 5 m ahead, and zoom 2 gives (-30, 10) although the car faces -135°.
        var target = f.TargetAt(right, ahead, height: 7f);
        Engine.Frame(MinimapFixture.Frame);

        var p = f.Map.TransformPosition(target.Transform.Position);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Theory]
    // keep in bounds, right, ahead → local x, y (the panel is 200 × 200 about its centre)
    [InlineData(true, 500f, 10f, 100f, 10f)]
    [InlineData(true, -400f, 900f, -100f, 100f)]
    [InlineData(false, 500f, 10f, 500f, 10f)]
    public void Markers_are_held_on_the_panel_edge_each_axis_on_its_own(bool keepInBound, float right, float ahead, float x, float y)
    {
        // The car is turned so that the clamp is tested on heading-up coordinates, not on world
        // ones.
        var f = MinimapFixture.Build(zoom: 1f, carYaw: 30f);
        var blip = f.MarkerOf(f.TargetAt(right, ahead));
        // Set before the first frame, so that no frame runs with the default value.
        blip.mb_keepInBound = keepInBound;
        Engine.Frame(MinimapFixture.Frame);
        Engine.Frame(MinimapFixture.Frame);

        var rect = blip.GetComponent<RectTransform>()!;
        // Half of the 200-unit panel is 100. A target at (-400, 900) is clamped to (-100, 100);
        // pulling it in along the line to the centre would give about (-44, 100) instead.
        Assert.Equal(x, rect.AnchoredPosition.X, 3);
        Assert.Equal(y, rect.AnchoredPosition.Y, 3);
        Assert.Equal(new Vector3(x, y, 0f).X, blip.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 270f)]
    public void A_marker_turns_by_its_heading_against_the_car(float yawOffset, float markerZ)
    {
        var f = MinimapFixture.Build(zoom: 2f, carYaw: 50f);
        var blip = f.MarkerOf(f.TargetAt(5f, 5f, yawOffset));
        Engine.Frame(MinimapFixture.Frame);
        Engine.Frame(MinimapFixture.Frame);

        // The turn has the opposite sign to the yaw: a target at 140° against a car at 50° is 90°
        // round, which is -90° on the panel and reads as 270°.
        Assert.Equal(markerZ, blip.Transform.LocalEulerAngles.Z, 2);
        // The zoom of 2 scales the marker in the panel's plane only; depth stays 1.
        Assert.Equal(new Vector3(2f, 2f, 1f), blip.Transform.LocalScale);
    }

    [Fact]
    public void The_player_marker_binds_to_the_car_and_stays_unturned_at_the_centre()
    {
        var f = MinimapFixture.Build(zoom: 3f, carYaw: 120f);
        for (var i = 0; i < 3; i++)
        {
            // The car both moves and turns before each frame, so a marker that lagged behind it
            // would end off centre or tilted.
            f.Car.Transform.Position += f.Car.Transform.Forward * 2f;
            f.Car.Transform.Rotate(0f, 15f, 0f);
            Engine.Frame(MinimapFixture.Frame);
        }

        var rect = f.PlayerMarker.GetComponent<RectTransform>()!;
        Assert.Equal(0f, rect.AnchoredPosition.Length(), 3);
        var z = f.PlayerMarker.Transform.LocalEulerAngles.Z;
        // A tiny negative rounding error wraps to just under 360, so both ends of the range count
        // as unturned.
        Assert.True(z < 0.01f || z > 359.99f, $"player marker turned to {z}");
        // The fixture never assigns mt_target, so the map has to find the car at run time.
        Assert.Same(f.Car.Transform, f.Map.mt_target);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void Pause_hides_the_player_marker_base_and_every_marker_and_play_shows_them_again()
    {
        var f = MinimapFixture.Build();
        f.Handler.InitilaizeMapDatas(new[] { f.TargetAt(5f, 0f), f.TargetAt(0f, 9f) });
        Engine.Frame(MinimapFixture.Frame);
        // The list keeps the objects themselves, so the same markers are checked before, during
        // and after the pause, and replacing them would not pass.
        var shown = new List<GameObject> { f.PlayerMarker, f.Base };
        shown.AddRange(f.Handler.Markers);
        Assert.All(shown, go => Assert.True(go.ActiveSelf));

        // Only the shared state changes here; showing and hiding must follow from the next frame.
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        Engine.Frame(MinimapFixture.Frame);
        Assert.All(shown, go => Assert.False(go.ActiveSelf));

        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Engine.Frame(MinimapFixture.Frame);
        Assert.All(shown, go => Assert.True(go.ActiveSelf));
    }

    [Fact]
    public void Removing_a_target_hides_its_own_marker_keeps_the_lists_aligned_and_the_next_target_reuses_it()
    {
        var f = MinimapFixture.Build();
        var a = f.TargetAt(5f, 0f);
        var b = f.TargetAt(0f, 9f);
        var stranger = f.TargetAt(1f, 1f);
        f.Handler.InitilaizeMapDatas(new[] { a, b });
        var markerOfA = f.Handler.Markers[0];
        var markerOfB = f.Handler.Markers[1];

        // The stranger was never registered, so this call must leave both lists alone; the removal
        // of a that follows is the only one that counts.
        f.Handler.CheckForDestroyedObjects(stranger);
        f.Handler.CheckForDestroyedObjects(a);
        Engine.Frame(MinimapFixture.Frame);

        // Targets and markers are paired by index. Once a leaves slot 0, b and its marker must
        // both move there, or b would be drawn with the wrong marker.
        Assert.Equal(new[] { b }, f.Handler.RegisteredTargets);
        Assert.Equal(new[] { markerOfB }, f.Handler.Markers);
        Assert.Same(b.Transform, markerOfB.GetComponent<Blip>()!.mt_targetPosi);
        Assert.False(markerOfA.ActiveSelf);

        // Targets coming and going in play make no new markers.
        f.Handler.InitilaizeMapDatas(new[] { stranger });
        Engine.Frame(MinimapFixture.Frame);
        // The stranger is appended at index 1 and gets the marker freed by a, shown again and
        // pointed at its new target.
        Assert.Same(markerOfA, f.Handler.Markers[1]);
        Assert.True(markerOfA.ActiveSelf);
        Assert.Same(stranger.Transform, markerOfA.GetComponent<Blip>()!.mt_targetPosi);
        // Two markers were made for a and b; a third child would mean that the freed one had not
        // been reused.
        Assert.Equal(2, f.Handler._parentTransform!.ChildCount);
    }

    [Fact]
    public void The_map_camera_jumps_to_its_goal_when_the_rate_covers_the_frame_and_copies_the_yaw()
    {
        var f = MinimapFixture.Build(carYaw: 75f);
        var cam = new GameObject("MapCamera").AddComponent<minimapcamara>();
        cam.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        cam._goTarget = f.Car.Transform;
        cam.mfCamraHeight = 60f;
        // A rate of 60 times a frame of 1/60 s is 1, so the camera covers its whole gap at once
        // and lands above the car at (40, 60, -20).
        cam._mfSpeed = 60f;
        Engine.Frame(MinimapFixture.Frame);

        Assert.Equal(new Vector3(40f, 60f, -20f).X, cam.Transform.Position.X, 3);
        Assert.Equal(60f, cam.Transform.Position.Y, 3);
        Assert.Equal(-20f, cam.Transform.Position.Z, 3);
        Assert.Equal(75f, cam.Transform.EulerAngles.Y, 2);
        // Copying the car's yaw must leave the camera's downward pitch of 90° as it was.
        Assert.Equal(90f, cam.Transform.EulerAngles.X, 2);

        cam._mfSpeed = 6f;
        f.Car.Transform.Position += new Vector3(10f, 0f, 0f);
        Engine.Frame(MinimapFixture.Frame);
        // A rate of 6 over 1/60 s covers a tenth of the gap: the car moved 10 m along x, so the
        // camera goes from 40 to 41.
        Assert.Equal(41f, cam.Transform.Position.X, 3);
    }
}
