namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    private Rigidbody? _body;

    private void FindCarBody() => _body = GetComponent<Rigidbody>();

    /// <summary>Kinematic stops the car and keeps forces off it until it is set free.</summary>
    private void HoldCarStill()
    {
        if (_body != null) _body.IsKinematic = true;
        else Debug.LogWarning($"GAmeplayScript on '{Name}': no rigid body to hold still after the continue.");
        Debug.LogOnce("rules-vehicle-speed", "GAmeplayScript: the vehicle controller is not linked yet; its speed is not zeroed after the continue.");
    }

    private void ReleaseCar()
    {
        if (_body != null) _body.IsKinematic = false;
    }
}
