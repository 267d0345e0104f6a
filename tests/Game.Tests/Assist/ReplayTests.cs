/*
 * Plays a level to a failure in the headless game, watches its replay from the failure panel and
 * checks that the game is left as it was. The path is the same in both tests: click through the
 * opening panels, fail, close the continue offer, wait for the LevelFailed state, then click
 * Watch. ReplayRecorder holds the recorded poses and ReplayPlayer shows them. Game state, held
 * keys and singletons are static, so a pressed key has to be released again, and the panels must
 * be passed in that order.
 */
using Xunit;
using Parkway.Content;
using Parkway.Game.Assist.Replay;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;
using Parkway.Game.Tests.Layout;
using Keys = Parkway.Platform.Input.Input;

namespace Parkway.Game.Tests.Assist;

public sealed class ReplayTests
{
    [Fact]
    public void Watching_a_recorded_fail_plays_it_back_to_the_fail_pose_marks_the_car_and_puts_everything_back()
    {
        var folder = Path.Combine(Path.GetTempPath(), "parkway-replay-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 25 });
        // Into play, closing the opening panels (mission, then the first run's tutorial) as a player
        // would, then full throttle until the car hits something or has driven nine seconds.
        Transform? car = null;
        Vector3 failPosition = default;
        Quaternion failRotation = default;
        var played = 0;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            // Throttle is held only in play, so the key is up while panels are open.
            var playing = StaticVAriables.mGameState == eGAME_STATE.GamePlay;
            Keys.SetKey(KeyCode.W, playing);
            // If nothing was hit within 540 frames, the failure is brought about here. The cause
            // is recorded before the hit function is called. The step below then runs, and the
            // loop ends on the cause, so this happens once.
            if (playing && ++played >= 60 * 9)
            {
                LevelFailure.Record(FailCause.TouchedCar);
                LevelManagerScript.Instance!.PlayerhitAiFunction();
            }
            HeadlessRunner.Step(1);
            car ??= LevelManagerScript.Instance?._goPlayerCar?.Transform;
            // The pose is read right after the step in which the cause appeared, before the car
            // can move on. The replay's last pose is compared with it exactly.
            if (LevelFailure.Cause != FailCause.None)
            {
                failPosition = car!.Position;
                failRotation = car.Rotation;
                break;
            }
            // Clicks are tried every 20 frames, and only in the city scene, where the opening
            // panels belong to the level.
            if (frame % 20 != 0 || SceneManager.ActiveScene.Name != SceneNames.City) continue;
            if (StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            else if (StaticVAriables.mGameState is eGAME_STATE.None or eGAME_STATE.Tutorial) UiSystem.Click("OK");
        }
        Keys.SetKey(KeyCode.W, false);
        Assert.Equal(FailCause.TouchedCar, LevelFailure.Cause);
        Assert.True(HeadlessRunner.RunUntil(() => UI_handlerScript.Instance!.IsContinueOfferUp, 60));
        HeadlessRunner.Step(60);
        Assert.True(UiSystem.Click("Close"));
        Assert.True(HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelFailed, 60 * 5));
        var recorder = ReplayRecorder.Instance!;
        Assert.True(recorder.HasFailure);
        // The recorder keeps about the last eight seconds. A run of 540 frames must give at least
        // 7.9 s; one that failed after 300 frames, at least 4.8 s.
        Assert.InRange(recorder.Buffer!.Duration, MathF.Min(7.9f, played / 60f - 0.2f), 8.01f);
        // The car may have moved between the failure and the panel, so this, not the fail pose, is
        // where it must stand after the replay.
        var standing = car!.Position;

        Assert.True(UiSystem.Click("Watch"));
        var player = ReplayPlayer.Instance!;
        Assert.True(player.Playing);
        // A touched car that was found has an index of zero or more.
        Assert.True(player.TouchedCar >= 0);
        Assert.False(UI_handlerScript.Instance!._goLevelfailed!.ActiveSelf);
        HeadlessRunner.Step(60 * 3);
        Assert.True(player.Playing);
        // Each shown pose is a recorded one: at a frame's instant the car stands exactly as recorded.
        var buffer = recorder.Buffer;
        // Stops at the moment the clock reaches the end of the recording, while the last pose is
        // still shown. The check on Playing keeps the wait from running on if the replay ends
        // first.
        Assert.True(HeadlessRunner.RunUntil(() => !player.Playing || player.Clock >= buffer.Duration, 60 * 20));
        Assert.Equal(failPosition, player.ShownCarPosition);
        Assert.Equal(failRotation, player.ShownCarRotation);
        // Index 0 is the player's car, and the last sample is the moment of failure.
        Assert.Equal(buffer.Position(buffer.Count - 1, 0), player.ShownCarPosition);
        // From here the replay has to end by itself, without a key or click.
        Assert.True(HeadlessRunner.RunUntil(() => !player.Playing, 60 * 5));

        Assert.Equal(eGAME_STATE.LevelFailed, StaticVAriables.mGameState);
        Assert.True(UI_handlerScript.Instance._goLevelfailed.ActiveSelf);
        Assert.Equal(standing, car!.Position);
        Assert.Equal(0, Engine.ExceptionCount);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>A parked car is not among the recorded traffic: touching one still outlines that very car.</summary>
    [Fact]
    public void Watching_a_touch_of_a_parked_car_outlines_that_car_and_Esc_skips_back_to_the_panel()
    {
        // Static game state outlives a test, so a failure left by an earlier one would otherwise
        // be seen here.
        StaticVAriables.ResetToDefaults();
        var folder = Path.Combine(Path.GetTempPath(), "parkway-replay-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 1 });
        var played = 0;
        // Waits for two seconds of play in the city. The limit of 3600 frames ends a run that gets
        // stuck, and the assert after the loop reports it.
        for (var frame = 0; frame < 60 * 60 && played < 120; frame++)
        {
            HeadlessRunner.Step(1);
            if (StaticVAriables.mGameState == eGAME_STATE.GamePlay && SceneManager.ActiveScene.Name == SceneNames.City) played++;
            else if (frame % 20 == 0 && StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            else if (frame % 20 == 0 && StaticVAriables.mGameState is eGAME_STATE.None or eGAME_STATE.Tutorial) UiSystem.Click("OK");
        }
        Assert.Equal(120, played);
        // The first parked car of the lot, with the player's car just short of its nose, creeping on.
        var parked = Array.Find(GameObject.FindGameObjectsWithTag(Tags.AiCar), c => c.Name == "ParkedCar" && c.ActiveInHierarchy)!;
        var car = LevelManagerScript.Instance!._goPlayerCar!.Transform;
        car.Rotation = parked.Transform.Rotation;
        // Puts the car 5.2 m back along the parked car's own heading and facing the same way, so
        // plain throttle without steering runs into it. The Y term cancels the parked car's height
        // and keeps the player's own.
        car.Position = parked.Transform.Position - parked.Transform.Forward * 5.2f + new Vector3(0f, car.Position.Y - parked.Transform.Position.Y, 0f);
        Keys.SetGamepadAxis(GamepadAxis.RightTrigger, 0.4f);
        Assert.True(HeadlessRunner.RunUntil(() => LevelFailure.Cause != FailCause.None, 60 * 5));
        Keys.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        Assert.Equal(FailCause.TouchedCar, LevelFailure.Cause);
        Assert.True(HeadlessRunner.RunUntil(() => UI_handlerScript.Instance!.IsContinueOfferUp, 60));
        HeadlessRunner.Step(60);
        Assert.True(UiSystem.Click("Close"));
        Assert.True(HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelFailed, 60 * 5));

        var camera = Platform.Rendering.Camera.Main!.Transform;
        // Local pose, relative to the camera's parent. It is taken before Watch, since the replay
        // moves the view.
        var (cameraAt, cameraTurn) = (camera.LocalPosition, camera.LocalRotation);
        Assert.True(UiSystem.Click("Watch"));
        HeadlessRunner.Step(90);
        var outline = ReplayPlayer.Instance!.OutlinePosition;
        Assert.NotNull(outline);
        // The outline must lie within a centimetre of the parked car picked above, so outlining
        // some other car fails.
        Assert.True(Vector3.Distance(parked.Transform.Position, outline.Value) < 0.01f, $"outlined at {outline}, the car stands at {parked.Transform.Position}");
        // It says what it is and why, and that line holds at every window size.
        var caption = GameObject.Find("HUD/Panels/ReplayCaption")!;
        Assert.True(caption.ActiveInHierarchy);
        Assert.Contains(caption.GetComponentsInChildren<Text>(), t => t.Value == FailCauseText.TouchedCar);
        var problems = new List<string>();
        LayoutProbe.Check("replay", problems);
        Assert.True(problems.Count == 0, LayoutProbe.Report(problems));
        // Esc skips the rest: the panel is back the next frame, and Esc there does nothing more.
        // The rig had followed the replayed car somewhere else by then.
        GameObject.Find("CamaraParent/CameraRig")!.Transform.Position += new Vector3(6f, 0f, 4f);
        // Esc is down for a single frame. Held longer, it could reach the panel that comes back.
        Keys.SetKey(KeyCode.Escape, true);
        HeadlessRunner.Step(1);
        Keys.SetKey(KeyCode.Escape, false);
        Assert.False(ReplayPlayer.Instance.Playing);
        Assert.False(caption.ActiveSelf);
        // The view is back where it was on the car, though the replay had carried the car elsewhere.
        Assert.Equal(cameraAt, camera.LocalPosition);
        Assert.Equal(cameraTurn, camera.LocalRotation);
        // Five more frames give a leftover Esc time to act on the panel; state and panel must be
        // unchanged.
        HeadlessRunner.Step(5);
        Assert.Equal(eGAME_STATE.LevelFailed, StaticVAriables.mGameState);
        Assert.True(UI_handlerScript.Instance!._goLevelfailed!.ActiveSelf);
        Assert.Equal(0, Engine.ExceptionCount);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
