/*
 * Drives a real city level through simulated keys and pointer, and checks the camera, pause,
 * restart and mission-panel shortcuts. Tests of play go through StartLevelWithEnter, then tap or
 * hold input, advance frames and read the static state, the camera transforms or the active scene.
 * What a key does depends on the game state, so the tests wait for a state before the next press.
 * Several end by checking that the engine counted no exceptions, since a throw inside a frame
 * would not fail the test by itself.
 */
using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.Tests.Frontend;
using Xunit;

namespace Parkway.Game.Tests.Hud;

/// <summary>A keyboard player in a real city level: Enter starts, C and V change the view, right-drag looks around, Backspace retries.</summary>
public sealed class KeyboardPlayTests
{
    private const float Dt = FrontendFixture.Dt;

    /// <summary>
    /// Turns the time limit into a frame count and stops as soon as the condition holds; false
    /// means that the limit ran out.
    /// </summary>
    private static bool RunUntil(Func<bool> condition, float seconds = 10f) => HeadlessRunner.RunUntil(condition, (int)(seconds / Dt), Dt);

    /// <summary>Level 1 in the city with the tutorial seen, started from its instruction panel with Enter.</summary>
    private static void StartLevelWithEnter()
    {
        Assert.True(FrontendFixture.OpenCityLevelOneAtItsMission());
        FrontendFixture.TapKey(KeyCode.Return);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay));
        FrontendFixture.Seconds(0.3f);
    }

    /// <summary>
    /// Local positions are compared exactly, so the pivot must stand on the marker's coordinates as
    /// soon as the key tap is over, with no easing left.
    /// </summary>
    private static Vector3 PivotAt => CamaraSettings.Instance!.gPivot!.Transform.LocalPosition;
    private static Vector3 MarkerAt(string tag) => GameObject.FindWithTag(tag)!.Transform.LocalPosition;

    [Fact]
    public void CStepsTheThreeViewsAndVTogglesTheCockpitWhileArrowsStillDrive()
    {
        StartLevelWithEnter();
        // Enter has just pressed a button, yet no button may keep the focus, or the arrow keys
        // would walk the buttons instead of driving.
        Assert.False(UiSystem.KeyboardNavigation);
        Assert.Null(UiSystem.FocusedButton);
        Assert.Equal(MarkerAt("gTPS"), PivotAt);

        FrontendFixture.TapKey(KeyCode.C);
        Assert.Equal(MarkerAt("gFPS"), PivotAt);
        FrontendFixture.TapKey(KeyCode.C);
        Assert.Equal(MarkerAt("TopViewCamera"), PivotAt);
        FrontendFixture.TapKey(KeyCode.C);
        Assert.Equal(MarkerAt("gTPS"), PivotAt);

        FrontendFixture.TapKey(KeyCode.V);
        Assert.Equal(eCAMARA_TYPE.Cockpit, StaticVAriables.mCamaraState);
        // The cockpit stands at the same marker as the second C view, so the position alone cannot
        // tell them apart and the camera state is checked too.
        Assert.Equal(MarkerAt("gFPS"), PivotAt);
        FrontendFixture.TapKey(KeyCode.V);
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);

        // Paused, the view keys do nothing and the arrows walk the panel's buttons.
        FrontendFixture.TapKey(KeyCode.Escape);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause));
        FrontendFixture.TapKey(KeyCode.C);
        Assert.Equal(MarkerAt("gTPS"), PivotAt);
        FrontendFixture.TapKey(KeyCode.DownArrow);
        Assert.NotNull(UiSystem.FocusedButton);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void HoldingTheRightButtonAndDraggingTurnsTheCameraAroundTheCarAndLettingGoSpringsItBack()
    {
        StartLevelWithEnter();
        var look = GameObject.FindObjectOfType<LookAround>()!;
        var camera = GameObject.FindWithTag("MainCamera")!.Transform;
        var rig = look.Transform.Parent!;
        // Gives the camera's offset in the rig's own axes, so that travel or turning of the rig
        // does not count as a camera move. With an unturned rig at (10, 0, 0) and the camera at
        // (10, 2, -6), the result is (0, 2, -6).
        Vector3 CameraFromRig() => Vector3.Transform(camera.Position - rig.Position, Quaternion.Inverse(rig.Rotation));
        var rest = CameraFromRig();

        var at = new Vector2(900, 500);
        Input.SetPointer(at, false);
        Input.SetRightButton(true);
        // One frame with the button held and the pointer still begins the drag, so the 20 steps of
        // 15 pixels are its whole travel.
        Engine.Frame(Dt);
        for (var i = 0; i < 20; i++)
        {
            at += new Vector2(15f, 0f);
            Input.SetPointer(at, false);
            Engine.Frame(Dt);
        }
        // 300 pixels to the right swing the eye 90° round the car, to its side.
        Assert.InRange(look.Yaw, 80f, 100f);
        var turned = CameraFromRig();
        Assert.True(MathF.Abs(turned.X) > 5f, $"camera at {turned}, at rest {rest}");
        // An unchanged distance shows that the camera circled the rig and did not slide sideways
        // away from it.
        Assert.Equal(rest.Length(), turned.Length(), 0.05f);

        Input.SetRightButton(false);
        FrontendFixture.Seconds(1.5f);
        // The yaw must land on exactly zero, not just come near it, or a small turn would be left
        // after every look.
        Assert.Equal(0f, look.Yaw);
        Assert.True(Vector3.Distance(rest, CameraFromRig()) < 0.01f);
    }

    [Theory]
    [InlineData(KeyCode.Backspace, KeyCode.None)]
    [InlineData(KeyCode.R, KeyCode.LeftControl)]
    public void TheRestartKeyRetriesAtOnceThroughTheRetryPath(KeyCode key, KeyCode modifier)
    {
        StartLevelWithEnter();
        // R alone must do nothing; it restarts only together with Ctrl. Both rows check this
        // before their own key.
        FrontendFixture.TapKey(KeyCode.R);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);

        Input.SetKey(modifier, true);
        Input.SetKey(key, true);
        // Key and modifier are down together for a single frame, and that frame alone must trigger
        // the restart.
        Engine.Frame(Dt);
        Input.SetKey(key, false);
        Input.SetKey(modifier, false);
        // The state is dead at once, as a Retry button leaves it, so no second press lands.
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        // A retry passes through the loading scene and comes back to the same city with the level
        // number unchanged.
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 2f));
        Assert.True(FrontendFixture.RunUntilScene("City1", 15f));
        Assert.Equal(1, StaticVAriables._iCurrentLevel);
    }

    [Fact]
    public void RestartFromThePausePanelGoesThroughItsRetryButton()
    {
        StartLevelWithEnter();
        FrontendFixture.TapKey(KeyCode.Escape);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause));
        FrontendFixture.TapKey(KeyCode.Backspace);
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 2f));
    }

    [Fact]
    public void EscClosesTheMissionPanelTheInfoButtonOpenedButNotTheOneThatOpensTheLevel()
    {
        Assert.True(FrontendFixture.OpenCityLevelOneAtItsMission());
        FrontendFixture.TapKey(KeyCode.Escape);
        // A full second passes so that a panel wrongly set closing by Escape would have time to
        // leave the Instruction state.
        FrontendFixture.Seconds(1f);
        Assert.Equal(eGAME_STATE.Instruction, StaticVAriables.mGameState);

        FrontendFixture.TapKey(KeyCode.Return);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay));
        FrontendFixture.Seconds(0.3f);
        // This opens the same Instruction state from within play, and here Escape must lead back
        // to the game.
        Assert.True(FrontendFixture.Click("Instruction"));
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Instruction));
        FrontendFixture.TapKey(KeyCode.Escape);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay, 3f));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void EveryTutorialStepHasAKeyLine()
    {
        // Steps count from zero, so 2 is the third one. The loop below runs to
        // KeyHints.TutorialSteps, so a step added there without a text fails here.
        Assert.Equal("↓ or S to brake; hold again to reverse", KeyHints.TutorialLine(2));
        Assert.Equal("← → or A D", KeyHints.TutorialLine(0));
        for (var step = 0; step < KeyHints.TutorialSteps; step++) Assert.False(string.IsNullOrWhiteSpace(KeyHints.TutorialLine(step)));
    }
}
