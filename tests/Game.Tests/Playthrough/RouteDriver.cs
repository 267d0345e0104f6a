/*
 * Looks for the level route and the player's car on each fixed step until both exist, then builds
 * one LevelDriver and keeps it. From then on Watch runs on every fixed step, but Step only during
 * GamePlay; in other states the controls are released, so no pedal stays held.
 */
using Parkway.Driver;
using Parkway.Content.Cars;
using Parkway.Content.Levels.Scene;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Playthrough;

/// <summary>Drives the level's own route once play is on; the walk presses every panel button itself.</summary>
internal sealed class RouteDriver : Behaviour
{
    private LevelDriver? _driver;

    protected override void FixedUpdate()
    {
        if (_driver == null) TakeCar();
        if (_driver == null) return;
        _driver.Watch(Time.FixedDeltaTime);
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay) _driver.Step(Time.FixedDeltaTime);
        else LevelDriver.Release();
    }

    protected override void OnDestroy() => LevelDriver.Release();

    private void TakeCar()
    {
        var route = GameObject.FindObjectOfType<LevelRoute>();
        var car = GameObject.FindWithTag(Tags.Player);
        // Leaves _driver null, so the next fixed step tries again.
        if (route?.Level == null || car == null) return;
        var shape = CarShape.For((CarStyle)GameMath.Clamp(StaticVAriables._icurrentCar, 0, 4));
        _driver = new LevelDriver(route.Level, car.Transform, route.Transform, shape.WheelBase, 35f);
    }
}
