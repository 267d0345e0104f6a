namespace Parkway.Game.Assist;

/// <summary>
/// Plays the sensors' beeps for the bumper the car moves towards: the rear one in reverse,
/// the front one otherwise. Both sources are on the effects channel.
/// </summary>
public sealed class SensorBeeper : Behaviour
{
    public AudioSource? Beep;
    /// <summary>A seamless loop, played while something is closer than the steady limit.</summary>
    public AudioSource? Tone;
    public ParkingSensors? Sensors;
    private float _sinceBeep = float.PositiveInfinity;

    /// <summary>Beeps played since the scene began, for checks.</summary>
    public int BeepCount { get; private set; }

    protected override void Update()
    {
        var sensors = Sensors ?? ParkingSensors.Instance;
        var interval = float.PositiveInfinity;
        if (sensors != null && sensors.Active)
        {
            var car = sensors.Car;
            interval = SensorBeep.Interval(car != null && car.IsReverse ? sensors.NearestRear : sensors.NearestFront);
        }
        if (interval == 0f)
        {
            if (Tone != null && !Tone.IsPlaying) Tone.Play();
            _sinceBeep = float.PositiveInfinity;
            return;
        }
        if (Tone != null && Tone.IsPlaying) Tone.Stop();
        if (float.IsPositiveInfinity(interval))
        {
            // The first beep comes at once when something comes into reach.
            _sinceBeep = float.PositiveInfinity;
            return;
        }
        _sinceBeep += Time.DeltaTime;
        if (_sinceBeep < interval) return;
        _sinceBeep = 0f;
        BeepCount++;
        Beep?.Play();
    }
}
