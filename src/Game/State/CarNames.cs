namespace Parkway.Game.State;

/// <summary>What the player calls each car, by car index.</summary>
public static class CarNames
{
    private static readonly string[] Names = { "sedan", "hatchback", "SUV", "pick-up", "sports car" };

    /// <summary>The car's name in a sentence ("the SUV"); an index outside the row reads "car N".</summary>
    public static string Of(int carIndex) => carIndex >= 0 && carIndex < Names.Length ? Names[carIndex] : "car " + carIndex;
}
