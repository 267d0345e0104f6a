namespace Parkway.Platform.Vehicles;

/// <summary>
/// The on-screen drive/reverse control. ChangeGear(0) selects drive, ChangeGear(1) reverse; the
/// car's gear follows at once through its SetReverse(bool) operation, and the matching
/// "selected" look is shown. Car holds the car's VehicleController (any behaviour with that
/// operation answers, which keeps this control free of the vehicle code). A VehicleController's
/// gear is followed every frame, so the look shows the gear the keys or the pad chose too.
/// </summary>
public sealed class GearButton : Behaviour
{
    public const int Drive = 0;
    public const int Reverse = 1;

    public Behaviour? Car;
    /// <summary>Shown while drive is selected (hidden otherwise).</summary>
    public GameObject? DriveSelected;
    /// <summary>Shown while reverse is selected (hidden otherwise).</summary>
    public GameObject? ReverseSelected;

    public int CurrentGear { get; private set; } = Drive;
    public bool IsReverse => CurrentGear == Reverse;

    protected internal override void Start() => ShowSelection();

    protected internal override void Update()
    {
        if (Car is not VehicleController car || car.IsDestroyed) return;
        var gear = car.IsReverse ? Reverse : Drive;
        if (gear == CurrentGear) return;
        CurrentGear = gear;
        ShowSelection();
    }

    public void ChangeGear(int gear)
    {
        if (gear != Drive && gear != Reverse)
        {
            Debug.LogWarning($"GearButton on '{Name}': gear {gear} is neither drive (0) nor reverse (1); kept {CurrentGear}.");
            return;
        }
        CurrentGear = gear;
        if (Car != null && !Car.IsDestroyed) Car.SendMessage("SetReverse", gear == Reverse);
        else Debug.LogOnce("gear:nocar:" + Name, $"GearButton on '{Name}' has no car to put in gear.");
        ShowSelection();
    }

    private void ShowSelection()
    {
        if (DriveSelected != null) DriveSelected.SetActive(CurrentGear == Drive);
        if (ReverseSelected != null) ReverseSelected.SetActive(CurrentGear == Reverse);
    }
}
