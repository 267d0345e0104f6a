namespace Parkway.Game.World;

/// <summary>A traffic light; <see cref="Mypos"/> is 1 while red and 0 while green.</summary>
public sealed class TrafficSignalController : Behaviour
{
    public int Mypos;
}
