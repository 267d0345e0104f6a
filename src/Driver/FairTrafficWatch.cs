namespace Parkway.Driver;

/// <summary>
/// The fair driver's eye on the traffic: it remembers what the screen showed over the last
/// few tenths of a second, to judge how the cars move. A light is judged by its lit colour and
/// its shown countdown, never by its clock; a car by where its body was seen. The hands act on
/// what it decides a reaction delay later.
/// </summary>
public sealed partial class FairTrafficWatch : ITrafficSense
{
    /// <summary>Physics steps remembered: the span a car's speed is judged over, and one more.</summary>
    private const int History = 8;
    private const int SpeedSpan = 5;
    private const float Deceleration = 3f;
    /// <summary>The hardest a driver brakes for a light that changes close ahead.</summary>
    private const float HardBraking = 5f;
    /// <summary>The hardest stop a driver tries rather than run a light that will be red before the car is there.</summary>
    private const float EmergencyBraking = 7f;
    /// <summary>
    /// Car centre to stop line when waiting: half a long car, half the armed line, and room for
    /// the hands coming late to the brake.
    /// </summary>
    private const float StopGap = 5.5f;
    /// <summary>Car centre to the near edge of the armed line: half a car and half the line.</summary>
    private const float LineReach = 3.5f;
    private const float LaneHalfWidth = 3.2f;
    private const float LookAhead = 45f;
    private const float GreenMargin = 1f;
    private const float PullAway = 2.5f;
    /// <summary>Centre to centre behind a standing car: a car's length and a little.</summary>
    private const float FollowGap = 6f;
    private const float CrossRadius = 4.5f;
    private const float StoppedCrossRadius = 3.4f;
    private const float CrossHorizon = 2.5f;
    private const float CrossStep = 0.25f;

    private readonly PlayerView _view;
    private readonly Transform _car;
    private readonly FairHands _hands;
    private readonly ShownLight[,] _shown;
    private readonly int[,] _countdown;
    private readonly Vector2[,] _carAt;
    private readonly bool[,] _carSeen;
    private readonly ShownLight[] _actedOn;
    private readonly bool[] _stopping;
    private int _head;
    private int _filled;
    private float _step = 0.02f;

    public FairTrafficWatch(PlayerView view, Transform car, FairHands hands)
    {
        _view = view;
        _car = car;
        _hands = hands;
        _shown = new ShownLight[History, view.LightCount];
        _countdown = new int[History, view.LightCount];
        _carAt = new Vector2[History, view.CarCount];
        _carSeen = new bool[History, view.CarCount];
        _actedOn = new ShownLight[view.LightCount];
        _stopping = new bool[view.LightCount];
    }

    /// <summary>Looks at the screen once a physics step and keeps what it saw.</summary>
    public void Tick(float dt)
    {
        if (dt <= 0f) return;
        _step = dt;
        _head = (_head + 1) % History;
        if (_filled < History) _filled++;
        var p = _car.Position;
        var f = _car.Forward;
        var eye = new Vector2(p.X, p.Z);
        var heading = new Vector2(f.X, f.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        for (var i = 0; i < _view.LightCount; i++)
        {
            _shown[_head, i] = _view.Light(i, eye, heading);
            _countdown[_head, i] = _view.LightCountdown(i, _shown[_head, i]);
        }
        for (var i = 0; i < _view.CarCount; i++)
        {
            _carSeen[_head, i] = _view.Car(i, eye, out var at);
            _carAt[_head, i] = at;
        }
    }

    public float SpeedLimit(Vector2 position, Vector2 heading, float speed)
    {
        if (_filled == 0) return float.MaxValue;
        var h = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        var seen = Seen(0);
        var before = Seen(SpeedSpan);
        var cars = float.MaxValue;
        for (var i = 0; i < _view.CarCount; i++) cars = MathF.Min(cars, CarLimit(i, seen, before, position, h, speed));
        // A car in the way decides how soon the line can be crossed, whatever the light shows.
        var pace = MathF.Min(speed, cars);
        var limit = cars;
        for (var i = 0; i < _view.LightCount; i++) limit = MathF.Min(limit, LightLimit(i, seen, position, h, speed, pace));
        return limit;
    }

    /// <summary>The slot of the memory that holds what the screen showed some steps ago.</summary>
    private int Seen(int stepsBack)
    {
        var back = Math.Min(stepsBack, _filled - 1);
        return ((_head - back) % History + History) % History;
    }
}
