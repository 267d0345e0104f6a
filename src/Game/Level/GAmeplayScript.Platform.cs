namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    private void FindCarBody() { }

    private void HoldCarStill()
    {
        Debug.LogOnce("rules-hold-car", "GAmeplayScript: the car's rigid body is not linked yet; it is not held still after the continue.");
    }

    private void ReleaseCar() { }
}
