namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    private Rigidbody? _body;
    private VehicleController? _vehicle;

    private void FindCarBody()
    {
        _body = GetComponent<Rigidbody>();
        _vehicle = GetComponent<VehicleController>();
    }

    /// <summary>Kinematic stops the car and keeps forces off it until it is set free.</summary>
    private void HoldCarStill()
    {
        if (_body != null) _body.IsKinematic = true;
        else Debug.LogWarning($"GAmeplayScript on '{Name}': no rigid body to hold still after the continue.");
        if (_vehicle != null) _vehicle.CurrentSpeed = 0f;
    }

    private void ReleaseCar()
    {
        if (_body != null) _body.IsKinematic = false;
    }
}
