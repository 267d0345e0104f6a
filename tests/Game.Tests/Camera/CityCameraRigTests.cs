/*
 * Boots level 8 headless and switches the view twice through CamaraSettings, from third person to
 * cockpit and back. In the cockpit the HUD must hold a mirror frame whose RawImage shows the very
 * texture that the camera tagged gMirror renders into; after the switch back neither can be found.
 * Each switch is followed by one engine step before the scene is searched.
 */
using Parkway.Content;
using Parkway.Game.Camera;
using Parkway.Game.State;
using Xunit;
using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Game.Tests.Camera;

public sealed class CityCameraRigTests
{
    [Fact]
    public void TheCockpitShowsTheMirrorFedByItsOwnCameraAndThirdPersonPutsItAway()
    {
        GameSetup.Boot(new GameOptions { DataDir = Path.Combine(Path.GetTempPath(), "parkway-rig-" + Guid.NewGuid().ToString("N")), Headless = true, Level = 8 });
        Assert.True(HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name == "City1" && CamaraSettings.Instance != null, 60 * 10));
        HeadlessRunner.Step(3);
        var picture = GameObject.Find("HUD/MirrorFrame");
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        Assert.Null(picture);

        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        CamaraSettings.Instance!.ChangeCamaraFunction();
        HeadlessRunner.Step(1);
        Assert.Equal(eCAMARA_TYPE.Cockpit, StaticVAriables.mCamaraState);
        // Looked up afresh, since the search in third person gave null and the frame appears only
        // with the cockpit.
        picture = GameObject.Find("HUD/MirrorFrame");
        Assert.NotNull(picture);
        var mirror = GameObject.FindWithTag("gMirror")!.GetComponent<RenderCamera>()!;
        Assert.NotNull(mirror.TargetTexture);
        Assert.Same(mirror.TargetTexture, picture!.GetComponentInChildren<RawImage>()!.Texture);

        CamaraSettings.Instance.ChangeCamaraFunction();
        HeadlessRunner.Step(1);
        Assert.Null(GameObject.Find("HUD/MirrorFrame"));
        Assert.Null(GameObject.FindWithTag("gMirror"));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
