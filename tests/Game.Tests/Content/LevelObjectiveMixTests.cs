/*
 * Guards the shipped city and village levels against mixes of objectives that a player could not
 * finish. Each level's objectives are compared with its first one through CountedUnder, and a
 * second test keeps enough variety in the city file for mixed levels to stay covered.
 */
using Parkway.Content.Levels;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class LevelObjectiveMixTests
{
    /// <summary>The car only watches the first objective's markers; the finish line counts timed and tailing drives alike.</summary>
    private static bool CountedUnder(string first, string other) =>
        first == other || (IsFinish(first) && IsFinish(other));

    private static bool IsFinish(string type) => type is ObjectiveTypes.TimeBased or ObjectiveTypes.Tailing;

    [Theory]
    [InlineData("levels-city.json")]
    [InlineData("levels-village.json")]
    public void EveryLaterObjectiveIsCountedByTheMarkersOfTheFirst(string fileName)
    {
        foreach (var level in LevelFileReader.Load(fileName).Levels)
        {
            var first = level.Objectives[0].Type;
            // A Parking level with a later CheckPoint objective fails, while timed and tailing
            // objectives may be mixed in either order.
            foreach (var o in level.Objectives)
                Assert.True(CountedUnder(first, o.Type), $"level {level.Number}: a {o.Type} objective can never be met in a {first} level");
        }
    }

    [Fact]
    public void CityHasEveryObjectiveTypeAndLevelsMixingTwo()
    {
        var levels = LevelFileReader.Load("levels-city.json").Levels;
        foreach (var type in ObjectiveTypes.All)
            Assert.Contains(levels, l => l.Has(type));
        // Distinct makes two Parking objectives count as one type, so only levels that really mix
        // types are counted.
        Assert.True(levels.Count(l => l.Objectives.Select(o => o.Type).Distinct().Count() > 1) >= 2);
    }
}
