namespace Parkway.Content.Sandbox;

/// <summary>
/// Shows the car's speed in whole km/h and its gear. The texts change only when the shown
/// number or gear does, and the numbers come from a table made once, so steady driving
/// makes no strings.
/// </summary>
public sealed class SpeedReadout : Behaviour
{
    public const int MaxShown = 399;
    public const string DriveLabel = "D";
    public const string ReverseLabel = "R";

    private static string[]? _numbers;

    public VehicleController? Car;
    /// <summary>Where to find the car when it is spawned after the readout is built (a level's player car).</summary>
    public Func<VehicleController?>? FindCar;
    public Text? Speed;
    public Text? Gear;

    private int _shownSpeed = -1;
    private int _shownReverse = -1;

    /// <summary>The whole km/h on show, or −1 before the first update.</summary>
    public int ShownSpeed => _shownSpeed;

    protected override void Awake() => _numbers ??= MakeNumbers();

    protected override void LateUpdate()
    {
        if (Car == null && FindCar != null) Car = FindCar();
        if (Car == null || Car.IsDestroyed) return;
        // Rounded, so a car creeping at 0.4 km/h reads as standing still.
        var speed = Math.Clamp((int)MathF.Round(Car.CurrentSpeed), 0, MaxShown);
        if (speed != _shownSpeed)
        {
            _shownSpeed = speed;
            if (Speed != null) Speed.Value = _numbers![speed];
        }
        var reverse = Car.IsReverse ? 1 : 0;
        if (reverse != _shownReverse)
        {
            _shownReverse = reverse;
            if (Gear != null) Gear.Value = reverse == 1 ? ReverseLabel : DriveLabel;
        }
    }

    private static string[] MakeNumbers()
    {
        var numbers = new string[MaxShown + 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
