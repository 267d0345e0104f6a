namespace Parkway.Game.State;

/// <summary>
/// How far a score can go: 100 points a whole second left, and no objective longer than an
/// hour. A stored best outside this came from a damaged or hand-edited store, not from play.
/// </summary>
public static class ScoreLimits
{
    public const int LongestObjectiveSeconds = 3600;
    public const int MostPoints = LongestObjectiveSeconds * 100;

    public static bool CouldBeEarned(int score) => score >= 0 && score <= MostPoints;
}
