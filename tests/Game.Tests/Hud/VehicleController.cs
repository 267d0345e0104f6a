namespace Parkway.Game.Tests.Hud;

/// <summary>The car controller as the display sees it: a behaviour of that name with a can-control flag.</summary>
public sealed class VehicleController : Behaviour
{
    public bool CanControl { get; set; } = true;
}
