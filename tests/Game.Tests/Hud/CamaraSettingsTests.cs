/*
 * Drives CamaraSettings in a small scene and checks which view the camera pivot shows. Open builds
 * the scene through Build, sets the state to play and steps two frames, so each test starts in
 * third person. The tests then call the view methods directly and compare the pivot's local
 * position with the tagged markers. The view type and game state are static, so the order of calls
 * within a test matters.
 */
using Parkway.Content.Hud;
using Parkway.Game.Camera;
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class CamaraSettingsTests
{
    private sealed class Rig
    {
        public CamaraSettings Settings = null!;
        public GameObject Pivot = null!;
        public readonly Dictionary<string, GameObject> Markers = new();
        public VehicleController Car = null!;
        public HudBuildResult Hud = null!;

        public Vector3 PivotAt => Pivot.Transform.LocalPosition;
        public Vector3 Marker(string tag) => Markers[tag].Transform.LocalPosition;
    }

    /// <summary>
    /// The Rig comes back filled because LoadSceneNow runs the scene action, and so Build, before
    /// the state is set. Until then its fields are null.
    /// </summary>
    private static Rig Open()
    {
        var rig = new Rig();
        EngineContext.Start(new[] { SceneBuilder.FromAction("City1", () => Build(rig)) });
        Engine.LoadSceneNow("City1");
        // Set after the load and before the first frame, because the passenger view acts only
        // during play.
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Engine.Frame(HudFixture.Dt);
        Engine.Frame(HudFixture.Dt);
        return rig;
    }

    /// <summary>
    /// Pivot and markers share the parent "CameraRig", so their local positions can be compared
    /// directly. The manager instance and its player car are in place before the HUD is built.
    /// </summary>
    private static void Build(Rig rig)
    {
        var car = new GameObject("PlayerCar");
        rig.Car = car.AddComponent<VehicleController>();
        var level = new GameObject("LevelManager").AddComponent<LevelManagerScript>();
        level._goPlayerCar = car;
        LevelManagerScript.Instance = level;
        rig.Hud = HudBuilder.Build(new HudBuildContext());

        var parent = new GameObject("CamaraParent") { Tag = "CamaraParent" };
        var follow = new GameObject("CameraRig");
        follow.Transform.SetParent(parent.Transform, false);
        rig.Pivot = new GameObject("Pivot");
        rig.Pivot.Transform.SetParent(follow.Transform, false);
        var x = 1f;
        foreach (var tag in new[] { "gFPS", "gTPS", "TopViewCamera", "PPC", "RVC", "gMirror" })
        {
            var m = new GameObject(tag) { Tag = tag };
            m.Transform.SetParent(follow.Transform, false);
            // Each marker gets its own x in array order: gFPS 1, gTPS 2, TopViewCamera 3, PPC 4,
            // RVC 5, gMirror 6. An equal position therefore identifies exactly one view.
            m.Transform.LocalPosition = new Vector3(x++, 2f, -3f);
            rig.Markers[tag] = m;
        }
        rig.Settings = parent.AddComponent<CamaraSettings>();
        // The references are assigned after AddComponent but before Open steps the first frame.
        rig.Settings.gPivot = rig.Pivot;
        rig.Settings.gParentCAm = follow;
        rig.Settings.CockpitView = rig.Hud.CockpitView;
    }

    [Fact]
    public void A_level_starts_in_third_person_with_the_controls_below_the_overlay()
    {
        var rig = Open();
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("gTPS"), rig.PivotAt);
        Assert.False(rig.Markers["gMirror"].ActiveSelf);
        Assert.False(rig.Hud.CockpitView.Enabled);
        // The sorting order is -1 outside the cockpit and 1 inside it, which lifts the car
        // controls over the cockpit overlay.
        Assert.Equal(-1, rig.Hud.CarControlsCanvas.SortingOrder);

        rig.Settings.ChangeCamaraFunction();
        Assert.Equal(eCAMARA_TYPE.Cockpit, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("gFPS"), rig.PivotAt);
        Assert.True(rig.Markers["gMirror"].ActiveSelf);
        Assert.True(rig.Hud.CockpitView.Enabled);
        Assert.Equal(1, rig.Hud.CarControlsCanvas.SortingOrder);
    }

    /// <summary>
    /// Two toggles expect Cockpit on return and none expects ThirdPerson, so both outcomes of the
    /// reset are covered. The passenger view also takes away control and hides the car controls,
    /// and the reset must give both back.
    /// </summary>
    [Theory]
    [InlineData(2, eCAMARA_TYPE.Cockpit)]
    [InlineData(0, eCAMARA_TYPE.ThirdPerson)]
    public void After_a_passenger_the_view_returns_to_the_recorded_type(int toggles, eCAMARA_TYPE expected)
    {
        var rig = Open();
        for (var i = 0; i < toggles; i++) rig.Settings.ChangeCamaraFunction();
        rig.Settings.PAssengerEntryCamara();
        Assert.Equal(eCAMARA_TYPE.Parking, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("PPC"), rig.PivotAt);
        Assert.False(rig.Car.CanControl);
        Assert.False(rig.Hud.Handler.go_CarControls!.ActiveSelf);

        rig.Settings.ResetCAmarapos();
        Assert.Equal(expected, StaticVAriables.mCamaraState);
        Assert.False(rig.Markers["PPC"].ActiveSelf);
        Assert.True(rig.Car.CanControl);
        Assert.True(rig.Hud.Handler.go_CarControls.ActiveSelf);
    }

    [Fact]
    public void Reverse_shows_the_reverse_view_except_in_the_cockpit_and_Drive_returns_to_third_person()
    {
        var rig = Open();
        rig.Settings.ChangeCameraAngle();
        rig.Settings.ChangeCameraAngle(); // the pivot now shows the top view
        Assert.Equal(rig.Marker("TopViewCamera"), rig.PivotAt);
        rig.Settings.ReverseCamara();
        Assert.Equal(rig.Marker("RVC"), rig.PivotAt);
        rig.Settings.Resetcamaraposfordirve();
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("gTPS"), rig.PivotAt);

        // One toggle enters the cockpit. From there neither the reverse call nor the drive reset
        // may move the pivot off gFPS, whereas the same pair above went to RVC and then gTPS.
        rig.Settings.ChangeCamaraFunction();
        rig.Settings.ReverseCamara();
        rig.Settings.Resetcamaraposfordirve();
        Assert.Equal(eCAMARA_TYPE.Cockpit, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("gFPS"), rig.PivotAt);
    }

    [Fact]
    public void Outside_play_the_passenger_view_does_nothing_and_its_reset_moves_nothing_but_gives_control_back()
    {
        var rig = Open();
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        // Control is taken away by hand so that the last assertion proves the reset restored it.
        rig.Car.CanControl = false;
        rig.Settings.PAssengerEntryCamara();
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        // During play a passenger visit ends with this marker inactive, so finding it active shows
        // the entry call was ignored.
        Assert.True(rig.Markers["PPC"].ActiveSelf);

        rig.Settings.ResetCAmarapos();
        // The recorded type changes to Cockpit while the pivot stays at gTPS: outside play the
        // reset updates the state and control without moving the camera.
        Assert.Equal(eCAMARA_TYPE.Cockpit, StaticVAriables.mCamaraState);
        Assert.Equal(rig.Marker("gTPS"), rig.PivotAt);
        Assert.True(rig.Car.CanControl);
    }
}
