namespace Parkway.Game.World;

/// <summary>Marks a stop line; the flags are scene notes that nothing reads.</summary>
public sealed class Crossline : Behaviour
{
    public bool mbREd;
    public bool mbGreen;
}
