namespace Parkway.Game.State;

/// <summary>The mode of the touch camera control.</summary>
public enum eCAMERA_MODE
{
    FreeHand = 0,
    Static = 1,
}
