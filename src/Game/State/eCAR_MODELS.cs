namespace Parkway.Game.State;

/// <summary>Car models; value k is car index k.</summary>
public enum eCAR_MODELS
{
    Car01 = 0,
    Car02 = 1,
    Car03 = 2,
    Car04 = 3,
    Car05 = 4,
}
