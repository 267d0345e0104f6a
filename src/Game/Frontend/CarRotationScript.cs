namespace Parkway.Game.Frontend;

/// <summary>A turntable: turns its object slowly while no finger or mouse button is held.</summary>
public sealed class CarRotationScript : Behaviour
{
    private bool MbTouched;

    protected override void Start() => MbTouched = false;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MbTouched = true;
        if (Input.GetMouseButtonUp(0)) MbTouched = false;
        if (!MbTouched) Transform.Rotate(0f, -0.5f, 0f);
    }
}
