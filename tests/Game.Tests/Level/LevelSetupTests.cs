/*
 * Checks what the level manager has set up once a scene is loaded: which level object is active,
 * which car is spawned and where, and the state play starts in. Nearly all the work happens inside
 * LevelFixture.Build, so most tests only read the result. Those that change settings or saved
 * values do so in the extra callback, before the car is chosen.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Level;

public sealed class LevelSetupTests
{
    /// <summary>
    /// Shared by several tests, and setup plays the very records it is given, so a clock run down
    /// here would carry over. The test that plays a frame of a loaded level makes its own.
    /// </summary>
    private static readonly LevelObjects[] OneParking = { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 60f) };

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 3)]
    public void EarlyLevelsSpawnTheirFixedCarAtTheStartWhateverWasChosen(int level, int car)
    {
        // Each car serves two levels in a row: (level - 1) / 2 in whole numbers, so levels 5 and 6
        // both give car 2.
        var f = LevelFixture.Build(level, OneParking, levelObjectCount: 13);
        Assert.Equal(car, StaticVAriables._icurrentCar);
        var spawned = f.Manager._goPlayerCar!;
        Assert.Equal("Car" + car + "(Clone)", spawned.Name);
        Assert.True(spawned.ActiveInHierarchy);
        var start = f.Manager.CurrentLevelData!._StartPOS!.Transform;
        Assert.True(Vector3.Distance(start.Position, spawned.Transform.Position) < 1e-4f);
        Assert.Equal(90f, spawned.Transform.EulerAngles.Y, 2);
        Assert.Same(spawned.GetComponent<GAmeplayScript>(), GAmeplayScript.Instance);
    }

    [Fact]
    public void FromLevelNineTheCarIsDrawnFromTheFirstFourOnly()
    {
        GameRandom.Seed(3);
        var seen = new HashSet<int>();
        // 9 + i % 17 walks through levels 9 to 25 again and again. 400 draws are enough for each
        // of the four cars to turn up, and the fifth, index 4, must not.
        for (var i = 0; i < 400; i++) seen.Add(LevelManagerScript.CarIndexForLevel(9 + i % 17));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(false, 4, "Unlock", 1)]
    [InlineData(true, 4, "Unlock", 4)]
    [InlineData(true, 4, "Lock", 1)]
    [InlineData(true, 9, "Unlock", 1)]
    public void LetMeChooseMyCarSpawnsTheChosenCarOnlyWhenItIsOnAndTheCarIsUnlocked(bool choose, int chosen, string lockState, int spawned)
    {
        var f = LevelFixture.Build(3, OneParking, extra: _ =>
        {
            SettingsFile.Current.Play.ChooseCar = choose;
            // Index 9 has no key to store a lock state under, so that row goes in with the number
            // alone.
            if (chosen < SavedKeys.CarKeys.Length) PrefsStore.SetString(SavedKeys.CarKeys[chosen], lockState);
            StaticVAriables._icurrentCar = chosen;
        });
        Assert.Equal(spawned, StaticVAriables._icurrentCar);
        Assert.Equal("Car" + spawned + "(Clone)", f.Manager._goPlayerCar!.Name);
        // The settings are static and outlive the scene, so they are reopened to keep the choice
        // out of later tests.
        SettingsFile.Open(null);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    [InlineData(25, 12)]
    [InlineData(24, 11)]
    [InlineData(0, 0)]
    [InlineData(26, 0)]
    public void TheLevelObjectIsTheLevelsPositionInItsGroup(int level, int position)
    {
        // Level 25 sits at position 12, which takes all 13 objects. Levels 0 and 26 are outside
        // the range and fall back to position 0.
        var f = LevelFixture.Build(level, OneParking, levelObjectCount: 13);
        Assert.Equal(position, f.Manager.SceneSelectionToLoad());
        Assert.Same(f.Levels[position], f.Manager.CurrentLevelObject);
        Assert.True(f.Levels[position].ActiveSelf);
        Assert.Equal(1, f.Levels.Count(l => l.ActiveSelf));
    }

    [Fact]
    public void SetupPutsTheSceneInPlayWithTheLevelsTypeAndItsOwnObjectiveRecords()
    {
        // The two objectives differ in type and time, so the checks show that the first one sets
        // both the level type and the total.
        var objectives = new[] { LevelFixture.Objective(eLEVEL_TYPE.Time_Based, 1, 75f), LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 40f) };
        var f = LevelFixture.Build(1, objectives);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(eLEVEL_TYPE.Time_Based, StaticVAriables.mLevelstate);
        Assert.Same(objectives[0], f.Manager.RemainingObjectives[0]);
        Assert.Same(objectives[1], f.Manager.RemainingObjectives[1]);
        // The total time is read from the first objective during a frame, so it is checked only
        // after one has run.
        LevelFixture.Frames(1);
        Assert.Equal(75f, f.Manager.TotalTimeForGame);
    }

    [Fact]
    public void ACheckpointLevelStartsWithOnlyItsFirstCheckpointActive()
    {
        var f = LevelFixture.Build(1, new[] { LevelFixture.Objective(eLEVEL_TYPE.CheckPoint, 3, 60f) }, checkpoints: 3);
        Assert.Equal(new[] { true, false, false }, f.Checkpoints.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void AMissingLevelObjectIsReportedAndNothingSpawns()
    {
        // Position 12 is wanted but only 0 to 3 exist.
        var f = LevelFixture.Build(25, OneParking, levelObjectCount: 4);
        Assert.Null(f.Manager._goPlayerCar);
        Assert.Contains(Debug.Recent, l => l.Contains("no level object at position 12"));
        // Frames keep running without a car or level, and none of them may throw.
        LevelFixture.Frames(3);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
