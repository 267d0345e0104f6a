/*
 * Checks the parking sensors and the beeper that sounds their readings. Walls are placed at known
 * distances from a fixture car and frames are stepped before the readings are taken.
 * SensorBeep.Interval is also tested alone: it turns a distance into the pause between beeps, with
 * zero for the steady tone and infinity for silence.
 */
using Xunit;
using Parkway.Game.Assist;
using Parkway.Game.Tests.World;

namespace Parkway.Game.Tests.Assist;

public sealed class ParkingSensorTests
{
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(false, 1.0f)]
    [InlineData(false, 2.0f)]
    [InlineData(true, 0.4f)]
    [InlineData(true, 1.0f)]
    [InlineData(true, 2.0f)]
    public void Every_sensor_of_a_bumper_reads_a_wall_within_five_centimetres_through_a_marker_and_the_car_itself(bool behind, float distance)
    {
        var car = AssistFixture.Car();
        AssistFixture.WallAt(car, behind, distance);
        // A slot marker nearer still is a trigger: the sensors look through it.
        AssistFixture.WallAt(car, behind, distance * 0.5f, trigger: true);
        var sensors = new GameObject("Sensors").AddComponent<ParkingSensors>();
        sensors.Car = car;
        SceneFixture.Frames(2);

        Assert.True(sensors.Active);
        // The distances hold the front bumper's rays first and the rear's after them, so the rear
        // starts at PerBumper. Rays of the other bumper must read infinity, which also shows that
        // the car's own body is not picked up.
        var first = behind ? ParkingSensors.PerBumper : 0;
        for (var i = 0; i < ParkingSensors.RayCount; i++)
        {
            var d = sensors.Distances[i];
            if (i >= first && i < first + ParkingSensors.PerBumper) Assert.InRange(d, distance - 0.05f, distance + 0.05f);
            else Assert.True(float.IsPositiveInfinity(d), $"ray {i} read {d} with nothing on that side");
        }
        Assert.InRange(behind ? sensors.NearestRear : sensors.NearestFront, distance - 0.05f, distance + 0.05f);
    }

    [Fact]
    public void Sensors_rest_above_walking_pace_and_when_the_setting_is_off()
    {
        var car = AssistFixture.Car();
        AssistFixture.WallAt(car, behind: false, 2f);
        var sensors = new GameObject("Sensors").AddComponent<ParkingSensors>();
        sensors.Car = car;
        // The wall is within range, so only the setting can silence the sensors. It is shared, and
        // the finally block puts it back on, which leaves speed as the only cause in the second
        // half.
        SettingsFile.Current.Assist.ParkingSensors = false;
        try
        {
            SceneFixture.Frames(1);
            Assert.False(sensors.Active);
            Assert.True(float.IsPositiveInfinity(sensors.Nearest));
        }
        finally { SettingsFile.Current.Assist.ParkingSensors = true; }

        // In km/h, about 5.6 m/s.
        car.CurrentSpeed = 20f;
        SceneFixture.Frames(1);
        Assert.False(sensors.Active);
    }

    [Fact]
    public void The_beep_quickens_as_the_wall_nears_and_holds_steady_at_the_end()
    {
        var distances = new[] { 2.4f, 2.0f, 1.5f, 1.0f, 0.6f, 0.35f };
        // Each step nearer must shorten the pause strictly; an equal pause fails.
        for (var i = 1; i < distances.Length; i++)
            Assert.True(SensorBeep.Interval(distances[i]) < SensorBeep.Interval(distances[i - 1]), $"at {distances[i]} m");
        Assert.True(SensorBeep.Interval(0.35f) > 0f);
        // At 0.25 m the pause is exactly zero, while 0.35 m still gives separate beeps, so the
        // change to the steady tone lies between them.
        Assert.Equal(0f, SensorBeep.Interval(0.25f));
        Assert.True(float.IsPositiveInfinity(SensorBeep.Interval(ParkingSensors.Range + 0.1f)));
        Assert.True(float.IsPositiveInfinity(SensorBeep.Interval(float.PositiveInfinity)));
    }

    [Fact]
    public void The_beeper_beeps_more_often_near_a_wall_and_plays_the_steady_tone_when_close()
    {
        // Builds a new scene for each distance, so counts do not carry over from one call to the
        // next. It returns the beeps of three seconds and tells whether the tone is sounding at
        // the end.
        int Beeps(float distance, out bool steady)
        {
            var car = AssistFixture.Car();
            AssistFixture.WallAt(car, behind: false, distance);
            var aids = new GameObject("Aids");
            var sensors = aids.AddComponent<ParkingSensors>();
            sensors.Car = car;
            var beeper = aids.AddComponent<SensorBeeper>();
            beeper.Sensors = sensors;
            beeper.Beep = aids.AddComponent<AudioSource>();
            beeper.Beep.Clip = new AudioClip("beep", new float[100], 22050);
            beeper.Tone = aids.AddComponent<AudioSource>();
            // The tone clip lasts one second, 22050 samples at 22050 a second, so it can still be
            // playing after three seconds only because it loops.
            beeper.Tone.Clip = new AudioClip("tone", new float[22050], 22050);
            beeper.Tone.Loop = true;
            SceneFixture.Seconds(3f);
            steady = beeper.Tone.IsPlaying;
            return beeper.BeepCount;
        }

        var far = Beeps(2.0f, out var farSteady);
        var near = Beeps(0.6f, out var nearSteady);
        var close = Beeps(0.2f, out var closeSteady);
        Assert.True(far >= 3 && near > far * 2, $"far {far}, near {near}");
        Assert.False(farSteady || nearSteady);
        Assert.True(closeSteady);
        // At 0.2 m the steady tone takes the place of the beeps, so none are counted.
        Assert.Equal(0, close);
    }
}
