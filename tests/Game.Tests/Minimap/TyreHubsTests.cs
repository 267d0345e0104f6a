/*
 * Builds one car from its template, runs four frames in play and reads the turn of its tagged
 * wheel hubs.
 */
using Xunit;
using Parkway.Content.Cars;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Minimap;

public sealed class TyreHubsTests
{
    [Fact]
    public void A_player_car_rolls_its_four_wheels_about_their_axles_in_play()
    {
        GameObject? car = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("Cars", () => car = CarTemplateBuilder.Build(new GameObject("Cars").Transform, 0)) });
        Engine.LoadSceneNow("Cars");
        car!.SetActive(true);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        for (var i = 0; i < 4; i++) Engine.Frame(0.02f);

        var hubs = GameObject.FindGameObjectsWithTag(Tags.Tyre);
        Assert.Equal(4, hubs.Length);
        foreach (var hub in hubs)
        {
            Assert.Same(car.Transform, hub.Transform.Parent);
            // Four frames give 40°, so 10° for each frame of 0.02 s, although the test never moves
            // the car itself.
            Assert.Equal(40f, hub.Transform.LocalEulerAngles.X, 1);
            // The wheel's axle (its mesh's x) keeps pointing across the car while the wheel rolls.
            var axle = Vector3.Transform(Vector3.UnitX, hub.Transform.GetChild(0).Rotation);
            // The absolute value accepts an axle pointing to either side of the car; only its line
            // matters.
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(axle, car.Transform.Right)), 3);
        }
    }
}
