using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.Tests.World;
using Xunit;

namespace Parkway.Game.Tests.Camera;

/// <summary>Backing up with the keys or the pad turns the third-person view round and driving on turns it back; a view the player chose stays.</summary>
public sealed class ReverseViewFollowTests
{
    private static Vector3 Pivot => CamaraSettings.Instance!.gPivot!.Transform.LocalPosition;
    private static Vector3 Marker(string tag) => GameObject.FindWithTag(tag)!.Transform.LocalPosition;

    /// <summary>Brake to a stop, let go, and hold the brake again: the keyboard's and the pad's way into reverse.</summary>
    private static void BackUp()
    {
        WorldPlay.Pedals(0f, 1f, 0f);
        WorldPlay.Seconds(0.5f);
        WorldPlay.Pedals(0f, 0f, 0f);
        WorldPlay.Seconds(0.1f);
        WorldPlay.Pedals(0f, 1f, 0f);
    }

    private static float Speed(GameObject car) => car.GetComponent<VehicleController>()!.SignedSpeed;

    [Fact]
    public void BackingUpTurnsTheViewAfterAMomentAndDrivingOnTurnsItBack()
    {
        var car = WorldPlay.Start(1);
        BackUp();
        Assert.True(WorldPlay.Seconds(3f, () => Speed(car) < -1f));
        // A short shuffle backwards keeps the view; only a moment of backing turns it.
        WorldPlay.Seconds(CamaraSettings.ReverseViewDelay * 0.6f);
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        Assert.True(WorldPlay.Seconds(1f, () => StaticVAriables.mCamaraState == eCAMARA_TYPE.Reverse));
        Assert.Equal(Marker("RVC"), Pivot);

        WorldPlay.Pedals(1f, 0f, 0f);
        Assert.True(WorldPlay.Seconds(4f, () => StaticVAriables.mCamaraState == eCAMARA_TYPE.ThirdPerson));
        Assert.True(Speed(car) > 1f);
        Assert.Equal(Marker("gTPS"), Pivot);
    }

    [Theory]
    [InlineData("cockpit")]
    [InlineData("top view")]
    public void AViewThePlayerChoseStaysWhileBackingUp(string view)
    {
        var car = WorldPlay.Start(1);
        var camera = CamaraSettings.Instance!;
        if (view == "cockpit") camera.ChangeCamaraFunction();
        else { camera.ChangeCameraAngle(); camera.ChangeCameraAngle(); }
        var chosen = Pivot;
        var type = StaticVAriables.mCamaraState;
        BackUp();
        Assert.True(WorldPlay.Seconds(3f, () => Speed(car) < -3f));
        WorldPlay.Seconds(1f);
        Assert.Equal(type, StaticVAriables.mCamaraState);
        Assert.Equal(chosen, Pivot);
    }

    [Fact]
    public void TheReverseViewChosenWithRStaysUntilD()
    {
        WorldPlay.Start(1);
        UI_handlerScript.Instance!.OnButtonclick("Reverse");
        Assert.Equal(eCAMARA_TYPE.Reverse, StaticVAriables.mCamaraState);
        WorldPlay.Pedals(1f, 0f, 0f);
        WorldPlay.Seconds(1.5f);
        Assert.Equal(Marker("RVC"), Pivot);
        UI_handlerScript.Instance.OnButtonclick("Drive");
        Assert.Equal(eCAMARA_TYPE.ThirdPerson, StaticVAriables.mCamaraState);
        Assert.Equal(Marker("gTPS"), Pivot);
    }
}
