using Keys = Parkway.Platform.Input.Input;
using Xunit;

namespace Parkway.Platform.Tests.Vehicles;

public sealed class GearButtonTests
{
    /// <summary>
    /// Shares only the Behaviour base with the real controller, so GearButton must reach SetReverse
    /// without a common interface.
    /// </summary>
    private sealed class FakeCar : Behaviour
    {
        public readonly List<bool> Gears = new();
        public void SetReverse(bool reverse) => Gears.Add(reverse);
    }

    [Fact]
    public void ChangeGearPutsTheCarInGearAndShowsTheSelection()
    {
        EngineContext.Start();
        var car = new GameObject("Car").AddComponent<FakeCar>();
        var gear = new GameObject("Gear").AddComponent<GearButton>();
        gear.Car = car;
        gear.DriveSelected = new GameObject("DriveOn");
        gear.ReverseSelected = new GameObject("ReverseOn");
        // The first frame shows Drive without calling SetReverse: the recorded list later starts
        // with the reverse call.
        Engine.Frame(1f / 60f);
        Assert.True(gear.DriveSelected.ActiveSelf);
        Assert.False(gear.ReverseSelected.ActiveSelf);

        gear.ChangeGear(GearButton.Reverse);
        Assert.True(gear.IsReverse);
        Assert.True(gear.ReverseSelected.ActiveSelf);
        Assert.False(gear.DriveSelected.ActiveSelf);

        // A gear number that is neither Drive nor Reverse must be ignored and not reach the car.
        gear.ChangeGear(7);
        gear.ChangeGear(GearButton.Drive);
        Assert.Equal(new[] { true, false }, car.Gears);
        Assert.True(gear.DriveSelected.ActiveSelf);
    }

    [Fact]
    public void TheSelectionFollowsAGearTheKeysChose()
    {
        var car = CarScene.Start();
        var gear = new GameObject("Gear").AddComponent<GearButton>();
        gear.Car = car;
        gear.DriveSelected = new GameObject("DriveOn");
        gear.ReverseSelected = new GameObject("ReverseOn");
        CarScene.Seconds(0.1f);

        // From a standstill the brake key puts the car in reverse, and the button picks that up
        // without ChangeGear being called.
        Keys.SetKey(KeyCode.S, true);
        CarScene.Seconds(0.5f);
        Assert.True(car.IsReverse);
        Assert.True(gear.IsReverse);
        Assert.True(gear.ReverseSelected.ActiveSelf);
        Assert.False(gear.DriveSelected.ActiveSelf);

        Keys.SetKey(KeyCode.S, false);
        Keys.SetKey(KeyCode.W, true);
        CarScene.Seconds(1f);
        Assert.False(car.IsReverse);
        Assert.Equal(GearButton.Drive, gear.CurrentGear);
        Assert.True(gear.DriveSelected.ActiveSelf);
    }
}
