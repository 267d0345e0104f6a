using Parkway.Content.Cars;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.Traffic;
using Parkway.Game.Level;
using Parkway.Game.Services;

namespace Parkway.Content.WorldParts;

/// <summary>A world scene's game and level managers, its achievement hooks, every level object of the group and the five car templates.</summary>
public static class LevelManagerBuilder
{
    /// <param name="laneWidth">The width of one traffic lane in this world: stop lines and signal zones span it.</param>
    public static LevelManagerScript Build(LevelGroupFile levels, Random random, float laneWidth)
    {
        new GameObject("GameManager").AddComponent<GameManagerScript>();
        new GameObject("Achievements").AddComponent<AchivementHandlerScript>();

        var levelRoot = new GameObject("Levels").Transform;
        var objects = new GameObject[levels.Levels.Count];
        for (var i = 0; i < objects.Length; i++)
        {
            var built = LevelObjectBuilder.Build(levelRoot, levels.Levels[i], random);
            LevelDataBinder.Bind(built, levels.Levels[i]);
            LevelTrafficBuilder.Build(built.Root.Transform, levels.Levels[i], laneWidth);
            objects[i] = built.Root;
        }

        var carRoot = new GameObject("CarTemplates").Transform;
        var manager = new GameObject("LevelManager").AddComponent<LevelManagerScript>();
        manager._goLevelData = objects;
        manager._goCars = CarTemplateBuilder.BuildAll(carRoot);
        return manager;
    }
}
